namespace Yume.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.Error.WriteLine($"{Game.GameInfo.Title}: the window is not built yet ({args.Length} options).");
        return 1;
    }
}
