using System.Globalization;

namespace Numbo.Platform.Desktop;

/// <summary>
/// When the first picture reached the screen, for timing a start from outside: with NUMBO_FIRST_PICTURE_STAMP=1 the
/// window prints one line, "first picture shown at" and the wall clock in microseconds since 1970, once the first
/// frame's buffers have swapped. Whoever launched the game compares it with its own clock at the launch; the time a
/// process takes to close and go away is not in it.
/// </summary>
public static class FirstPictureStamp
{
    public const string Variable = "NUMBO_FIRST_PICTURE_STAMP";
    public const string Prefix = "first picture shown at ";

    static readonly bool Asked = Environment.GetEnvironmentVariable(Variable) == "1";

    /// <summary>Call right after the first frame's buffers have swapped.</summary>
    public static void Shown()
    {
        if (!Asked) return;
        var micros = (DateTime.UtcNow - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerMicrosecond;
        Console.Out.WriteLine(Prefix + micros.ToString(CultureInfo.InvariantCulture));
        Console.Out.Flush();
    }
}
