namespace Yume.Engine.Audio.Synthesis;

/// <summary>Note lengths in quarter beats: w h q e s t (whole to thirty-second), "." dotted, "3" triplet, joined by "+".</summary>
public static class Duration
{
    public static double? TryParse(string text)
    {
        double total = 0;
        foreach (string part in text.Split('+'))
        {
            if (part.Length == 0)
            {
                return null;
            }
            double beats = part[0] switch
            {
                'w' => 4,
                'h' => 2,
                'q' => 1,
                'e' => 0.5,
                's' => 0.25,
                't' => 0.125,
                _ => 0,
            };
            string rest = part[1..];
            if (beats == 0 || rest is not ("" or "." or "3"))
            {
                return null;
            }
            total += rest == "." ? beats * 1.5 : rest == "3" ? beats * 2 / 3 : beats;
        }
        return total;
    }
}
