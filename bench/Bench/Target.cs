namespace Yume.Bench;

/// <summary>One of the game's targets: what was measured, against what, and whether it is met.</summary>
internal sealed record Target(string What, string Measured, string Wanted, bool Met)
{
    public void Print() => Console.WriteLine($"  {(Met ? "met    " : "NOT MET")}  {What}: {Measured} (target {Wanted})");
}
