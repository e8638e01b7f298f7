namespace Zaru.Numbo.VoiceGen;

public static class Measure
{
    public static int Run(string resources) => 0;
}
