using System.Numerics;
using Numbo.Framework.Audio;
using Numbo.Framework.Core.Utils;
using Numbo.Game.Minigames.Shared;
using Numbo.Game.State.Models;
using Numbo.Game.State.Progress;
using Numbo.Platform.Core;
using Numbo.Platform.Input;
using Numbo.Platform.Rendering;

namespace Numbo.Game.Playground.Locker;

/// <summary>
/// Keeps a ride locked behind its coin price. A locked ride is drawn greyed with a price badge over it; a tap on the
/// badge pays when the child has the coins ("win", fireworks, the ride's own colours back, and the ride listed as
/// unlocked for good), and when the coins are short the badge shakes with a soft "locked" and nothing is spent.
/// <para>For the playground tour: <see cref="OnUnlock"/> is raised once, after the purchase is on disk, and
/// <see cref="BadgePos"/> is where its arrow points. Sits on the ride's root object, whose drawings it greys.</para>
/// </summary>
public sealed class ToyLocker : Component
{
    /// <summary>Scene data.</summary>
    public Material? matLocked;
    public Template<PriceBadge>? hudUnlockTemplate;
    public Transform? parentHudUnlock;
    public string sfxWin = "win";
    public string sfxLocked = "locked";

    /// <summary>Raised once, when the child buys the ride.</summary>
    public event Action? OnUnlock;

    string _id = "";
    ProgressSystem? _sys;
    PlaygroundController? _gc;
    Firework? _fx;
    ISceneAudioController? _sfx;
    PriceBadge? _hudUnlock;
    int? _offer;

    // Each drawing's own look, put back when the ride is bought.
    readonly List<(SpriteView View, Material? Own)> _allRenderers = [];

    public bool IsUnlocked { get; private set; } = true;
    public string PlayId => _id;
    /// <summary>What the ride costs the child now: its fee, or the lower price it is offered at.</summary>
    public int Price => Math.Min(_sys?.GetPlayObjCost(_id) ?? 0, _offer ?? int.MaxValue);
    public PriceBadge? Badge => _hudUnlock;

    /// <summary>The middle of the price badge in the world, or the ride's own place once it is bought.</summary>
    public Vector2 BadgePos => _hudUnlock is { SceneObject.ActiveInHierarchy: true } badge
        ? badge.Pos
        : new Vector2(Transform.Position.X, Transform.Position.Y);

    /// <summary>A grey-blue dim that reads as "not yours yet" on any colour.</summary>
    public static Material LockedLook()
    {
        var m = new Material();
        m.SetColor(Material.ColorProperty, Color.FromBytes(0xb4, 0xb7, 0xcc));
        return m;
    }

    public void Init(PlaygroundController gc, string playId)
    {
        _id = playId;
        _gc = gc;
        _sys = gc.Engine?.GetSystem<ProgressSystem>(false);
        _fx = gc.SceneStarter?.GetController<Firework>(false);
        _sfx = gc.SceneStarter?.GetController<ISceneAudioController>(false);
        IsUnlocked = _sys?.IsPlayObjUnlocked(_id) ?? true;
        if (IsUnlocked) return;

        var locked = matLocked ?? LockedLook();
        _allRenderers.Clear();
        foreach (var view in SceneObject.GetAllInChildren<SpriteView>())
        {
            _allRenderers.Add((view, view.HasMaterial ? view.Material : null));
            view.Material = new Material(locked);
        }
        if (hudUnlockTemplate is null) return;
        _hudUnlock = hudUnlockTemplate.Instantiate(parentHudUnlock ?? Transform, "Badge");
        _hudUnlock.SetFee(Price);
        // The keyboard's ring stops on the price, and Enter on it buys the ride as a tap does.
        _hudUnlock.SceneObject.Add<FocusTarget>();
    }

    /// <summary>Offers the ride for at most <paramref name="fee"/> coins from now on; the badge shows the new price.</summary>
    public void OfferFor(int fee)
    {
        _offer = Math.Max(0, fee);
        _hudUnlock?.SetFee(Price);
    }

    /// <summary>True when the tap was on the badge of a locked ride, whether or not the coins were enough.</summary>
    public bool OnTap(Vector2 pos)
    {
        if (IsUnlocked || _hudUnlock is null || !_hudUnlock.OnTap(pos)) return false;
        if (!Buy())
        {
            _sfx?.Play(sfxLocked);
            _hudUnlock.Shake();
            return true;
        }
        IsUnlocked = true;
        foreach (var (view, own) in _allRenderers) view.Material = own ?? new Material();
        _allRenderers.Clear();
        _hudUnlock.SceneObject.SetActive(false);
        _sfx?.Play(sfxWin);
        _fx?.Show(Transform);
        OnUnlock?.Invoke();
        return true;
    }

    /// <summary>
    /// The one place a ride is paid for: the coins, the unlock and the layout on screen go to disk in one save, so a
    /// crash can never keep the coins spent and the ride locked.
    /// </summary>
    bool Buy()
    {
        if (_sys is null) return false;
        _gc?.SaveObjects();
        return _sys.TryUnlockPlayObj(_id, _offer is null ? null : Price);
    }
}
