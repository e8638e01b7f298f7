using Numbo.Framework.Core.Engine;
using Numbo.Game.Minigames;
using Numbo.Game.Tests.Blocks;
using Numbo.Game.UI.Voice;
using Numbo.Platform.Audio;
using Numbo.Platform.Headless;
using Numbo.Tests.Shared;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Voice;

/// <summary>
/// Every game's question can be heard again: the button after the title line says once more what the voice said
/// last when the game asked (the title, or the round's own question), as often as the child taps it.
/// </summary>
public sealed class SayAgainTests : IDisposable
{
    const string SayAgain = "Canvas/Title/SayAgain";

    readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    static VoicePlayer Voice => GameEngine.Instance!.GetSystem<VoicePlayer>(true)!;

    public static TheoryData<string> Games => [.. GameList.All.Select(g => g.Id)];

    [Theory]
    [MemberData(nameof(Games))]
    public void The_button_after_the_title_says_the_question_again_each_time_it_is_tapped(string game)
    {
        File.WriteAllText(_dir.File("settings.json"), """{"sfxOn":true,"bgmOn":true,"lang":"en"}""");
        BlocksGame.FinishTutorial(_dir.Path);
        var host = new HeadlessHost(_dir.Path, 1136, 640);
        NumboGame.Register(host.Runtime.Scenes, new LaunchOptions { FirstScene = game });
        host.Runtime.Scenes.LoadScene(NumboGame.FirstSceneId);
        Assert.True(host.RunUntil(() => host.Scene == game, 600));
        Assert.True(host.RunUntil(() => Voice.IsSpeaking, 300), "the game asks nothing aloud");
        // Everything the game says as it starts has been said: the title, and a round's own question after it.
        Assert.True(host.RunUntil(() => !Voice.IsSpeaking, 900));
        host.RunSeconds(3f);
        Assert.True(host.RunUntil(() => !Voice.IsSpeaking, 900));
        var asked = host.Audio.History.Last(IsVoice).Path;
        var heard = host.Audio.History.Count(h => h.Path == asked);

        Assert.True(host.IsVisible(SayAgain));
        var button = host.ScreenRect(SayAgain);
        Assert.True(button.Width >= 64 && button.Height >= 64, $"the button is {button.Width}x{button.Height} px");
        host.Tap(SayAgain);
        host.Step();
        Assert.Equal(heard + 1, host.Audio.History.Count(h => h.Path == asked));
        Assert.Equal(asked, host.Audio.History.Last(IsVoice).Path);

        Assert.True(host.RunUntil(() => !Voice.IsSpeaking, 900));
        host.Tap(SayAgain);
        host.Step();
        Assert.Equal(heard + 2, host.Audio.History.Count(h => h.Path == asked));
    }

    static bool IsVoice(RecordingAudioDevice.Played h) => h.Path.StartsWith(VoiceClipNames.Folder + "/", StringComparison.Ordinal);
}
