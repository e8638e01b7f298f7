using Numbo.Framework.Audio;
using Numbo.Framework.Core.Engine;
using Numbo.Framework.Core.Locale;
using Numbo.Game.State;
using Numbo.Game.State.Progress;
using Numbo.Game.UI.Loader;
using Numbo.Game.UI.Menu;
using Numbo.Platform.Core;

namespace Numbo.Game.UI.Children;

/// <summary>
/// "Who is playing?": a child taps themself, that child's progress is read in, and the menu opens for them. The
/// first tap is the one taken; a flurry of taps never starts a second change. Esc goes back to the menu only for
/// a child who has already said who they are in this run, so nobody reaches another child's menu without a tap.
/// </summary>
public sealed class WhoIsPlayingController : Component, ISceneController, IBackHandler
{
    /// <summary>Scene data.</summary>
    public List<ChildSpot> spots = [];
    public SceneObject? title;

    SceneMusic? _music;
    ISceneAudioController? _sfx;
    ProgressSystem? _progress;

    /// <summary>The child tapped, once one has been.</summary>
    public ChildSpot? Chosen { get; private set; }

    public void InitSceneController(ISceneStarter sceneStarter)
    {
        _music = sceneStarter.GetController<SceneMusic>(false);
        _sfx = sceneStarter.GetController<ISceneAudioController>(false);
        _progress = sceneStarter.Engine?.GetSystem<ProgressSystem>(false);
        var locale = sceneStarter.Engine?.GetSystem<LocaleSystem>(false);
        if (title is not null)
            foreach (var text in title.GetAllInChildren<LocalizedLabel>(includeInactive: true)) text.InitLocaleText(locale);
        foreach (var spot in spots) spot.OnTap += Choose;
    }

    public void UpdateSceneController(float dt) { }

    public bool OnBack()
    {
        if (Chosen is not null || _progress is not { IsChildChosen: true }) return false;
        Choose(spots.Find(s => ReferenceEquals(s.Child, _progress.CurrentChild)));
        return true;
    }

    void Choose(ChildSpot? spot)
    {
        if (Chosen is not null || spot is null) return;
        Chosen = spot;
        foreach (var other in spots) other.Enabled = false;
        _progress?.ChooseChild(spot.Child);
        SceneExit.Leave(Constants.SceneMenu, Constants.SfxCorrect, _music, id => _sfx?.Play(id));
    }
}
