using Raylib_cs;

namespace Numbo.Bench;

/// <summary>The floor of a windowed start: a Raylib-cs window that opens, draws one frame and closes.</summary>
public static class EmptyWindowProgram
{
    public const string Flag = "--empty-window";

    public static int Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(1280, 720, "empty");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.SkyBlue);
        Raylib.EndDrawing();
        Raylib.CloseWindow();
        return 0;
    }
}
