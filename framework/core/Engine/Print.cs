using System.Diagnostics;
using Numbo.Platform.Core;

namespace Numbo.Framework.Core.Engine;

/// <summary>Developer diagnostics, coloured for the log. Compiled out of release builds.</summary>
public static class Print
{
    const string Format = "<color={0}>{1}</color>";

    [Conditional("DEBUG")]
    public static void Info(string message, string color = "cyan") => Write(LogLevel.Info, string.Format(Format, color, message));

    [Conditional("DEBUG")]
    public static void Warn(string message, string color = "yellow") => Write(LogLevel.Warn, string.Format(Format, color, message));

    [Conditional("DEBUG")]
    public static void Error(string message, string color = "red") => Write(LogLevel.Error, string.Format(Format, color, message));

    static void Write(LogLevel level, string message) => Runtime.CurrentOrNull?.Log.Write(level, message);
}

/// <summary>Developer checks that log instead of stopping the game. Compiled out of release builds.</summary>
public static class Assert
{
    [Conditional("DEBUG")]
    public static void If(bool condition, string message)
    {
        if (condition) Runtime.CurrentOrNull?.Log.Error("assert: " + message);
    }

    [Conditional("DEBUG")]
    public static void Null(object? value, string message)
    {
        if (value is null) Runtime.CurrentOrNull?.Log.Error("assert: " + message);
    }
}
