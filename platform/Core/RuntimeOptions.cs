using Numbo.Platform.Audio;
using Numbo.Platform.Services;
using Numbo.Platform.UI;

namespace Numbo.Platform.Core;

public sealed class RuntimeOptions
{
    /// <summary>The folder that holds Resources/ (sprites, sounds, texts).</summary>
    public required string AssetsRoot { get; init; }
    public required PlatformServices Services { get; init; }
    public ILog Log { get; init; } = new ConsoleLog();
    public IAudioDevice AudioDevice { get; init; } = new SilentAudioDevice();
    public ITextMeasurer TextMeasurer { get; init; } = new ApproximateTextMeasurer();
    public bool CatchExceptions { get; init; }
    public int ScreenWidth { get; init; } = 1280;
    public int ScreenHeight { get; init; } = 720;

    /// <summary>Seeds every random draw of the game, so a run can be replayed exactly; none draws afresh each time.</summary>
    public int? Seed { get; init; }
}
