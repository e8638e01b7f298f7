using Platform;
using Vexo.Core;
using Zaru.CharacterBuilding;

namespace Zaru.Numbo;

/// <summary>
/// The game's select screen: the row of the generic screen plus the coin count, the home button and the first
/// visit's tutorial. A new character costs coins; with too few the placeholder shakes its head and the coin count
/// wiggles, and nothing is spent. The price and the new character are saved together.
/// </summary>
public sealed class ZNSelectCharController : ZChSelectCharController
{
    /// <summary>Scene data.</summary>
    public ZNHudCoins? hudCoins;
    public ZNSelectCharTutorial? tutorial;
    public SceneObject? btnHome;
    public string sfxNotEnough = "locked";

    ZNSystem? _sys;
    bool _leaving;

    public ZNSystem? System => _sys;

    public override void InitSceneController(ISceneStarter starter)
    {
        base.InitSceneController(starter);
        _sys = starter.Engine.GetSystem<ZNSystem>(true);
        hudCoins?.Init(starter, _sys?.Coins ?? 0);
        if (btnHome?.Get<ZChPressButton>() is { } home) home.OnClick += ToPrevScene;
        if (tutorial is not null)
        {
            tutorial.OnCompleted += ShowHome;
            tutorial.Init(this);
        }
        btnHome?.SetActive(tutorial?.IsComplete ?? true);
    }

    // The child must be able to leave as soon as the tutor has finished, not only on the next visit.
    void ShowHome() => btnHome?.SetActive(true);

    public override bool CanTap(ZChSelectCharItem item)
    {
        if (_leaving) return false;
        if (tutorial is { IsComplete: false }) return false;
        if (!item.IsPlaceholder) return true;
        if (_sys is { } sys && sys.Coins >= addZorbitFee) return true;
        TellNotEnoughCoins(item);
        return false;
    }

    // The payment and the new character are written in one save, so closing the game at any instant keeps both or neither.
    protected override bool AddNewCharacter(CharacterModel model)
    {
        if (_sys is { } sys && sys.Purchase(addZorbitFee, () => sys.UnlockedCharacters.Add(model))) return true;
        TellNotEnoughCoins(PlaceholderItem);
        return false;
    }

    void TellNotEnoughCoins(ZChSelectCharItem? item)
    {
        _sfxManager?.Play(sfxNotEnough);
        hudCoins?.Get<ZNSelectShake>()?.Play();
        item?.Get<ZNSelectShake>()?.Play();
    }

    /// <summary>The home button: the progress is written, then the previous scene opens.</summary>
    public void ToPrevScene()
    {
        if (IsTapped || _leaving) return;
        _leaving = true;
        _sfxManager?.Play(sfxTapBtn);
        _dataProvider?.SaveProgress();
        ZNSceneExit.Leave(prevSceneId, "", _music);
    }
}
