using Raylib_cs;
using Numbo.Platform.Desktop;

namespace Numbo.Bench;

/// <summary>The floor of a windowed start: a Raylib-cs window that opens, draws one frame and closes.</summary>
public static class EmptyWindowProgram
{
    public const string Flag = "--empty-window";

    /// <summary>A resizable, vsynced window without multisampling: the game's own window.</summary>
    public const ConfigFlags Flags = DesktopHost.WindowFlags;

    public static int Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(Flags);
        Raylib.InitWindow(1280, 720, "empty");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.SkyBlue);
        Raylib.EndDrawing();
        FirstPictureStamp.Shown();
        Raylib.CloseWindow();
        return 0;
    }
}
