using Numbo.Framework.Core.Engine;
using Numbo.Game.Characters.Config;
using Numbo.Game.Minigames.Shared;
using Numbo.Game.State;
using Numbo.Game.State.Models;
using Numbo.Platform.Core;

namespace Numbo.Game.Minigames.Carry;

/// <summary>
/// The bus ride: a line of friends waits on the grass below a double-decker bus, and the child carries them
/// on board. A group dropped near free seats side by side, one for each friend, sits down there; dropped
/// anywhere else it walks back to its place. When the bus is full, or nobody waiting has room left on it, it
/// drives off with its passengers, an empty bus comes, and new friends walk up. There are no rounds, no score
/// and no end: the child boards buses for as long as they like and goes home by the home button.
/// </summary>
public sealed class CarryGameController : MinigameController
{
    /// <summary>Scene data.</summary>
    public Bus? bus;
    public WaitingLine? charContainer;
    public string sfxPickUp = "pop";
    public string sfxSit = "sit";
    public string sfxBack = "whoosh";
    public string sfxBusFull = "bus";

    /// <summary>Scene data: how long a bus that may go waits, so the child sees the last friend sit down.</summary>
    public float waitBeforeLeaving = 0.8f;

    float _waited;

    public BuilderConfig CharConfig { get; private set; } = new();

    /// <summary>Where the friends and groups are drawn from; tests give a seeded one.</summary>
    public RoundRandom Random { get; set; } = new();

    /// <summary>The child's own friends, or the first blue friend while the child has none.</summary>
    public IReadOnlyList<CharacterModel> UnlockedCharacters =>
        System?.UnlockedCharacters is { Count: > 0 } owned ? owned : [Constants.DefaultCharModel()];

    public event Action<WaitingGroup>? OnSeated;

    protected override bool InitGame(ISceneStarter sceneStarter)
    {
        CharConfig = System?.CharacterConfig ?? BuilderConfigReader.LoadShipped(Runtime.Resources, Runtime.Log);
        bus?.Init(this);
        charContainer?.Init(this);
        return false;
    }

    /// <summary>One open-ended round: the line walks in, and the boarding goes on until the child goes home.</summary>
    protected override int RoundCount() => 1;

    protected override void StartRound(int round)
    {
        charContainer?.Show(0);
        _laidOutFor = renderCamera?.WorldView ?? default;
    }

    protected override void UpdateGame(float dt)
    {
        RefitToView();
        SendBusWhenDone(dt);
    }

    // The window changed shape: once nobody walks or is carried, the waiting line stands anew across the view.
    void RefitToView()
    {
        if (renderCamera is null || charContainer is null || renderCamera.WorldView == _laidOutFor) return;
        if (charContainer.Refit()) _laidOutFor = renderCamera.WorldView;
    }

    /// <summary>
    /// While the bus stands at its stop and nobody is on the move: new friends walk up when nobody waits, and the
    /// bus drives off once it is full or nobody waiting has room on it, so every friend who walks up gets a ride.
    /// </summary>
    void SendBusWhenDone(float dt)
    {
        if (bus is null || charContainer is null || !bus.IsParked || charContainer.IsBusy || IsGameOver.Value)
        {
            _waited = 0f;
            return;
        }
        var (waiting, oneFits) = charContainer.WaitingFor(bus);
        if (waiting == 0 && !bus.IsFull)
        {
            charContainer.Refill();
            return;
        }
        if (oneFits || !bus.HasPassengers)
        {
            _waited = 0f;
            return;
        }
        _waited += dt;
        if (_waited < waitBeforeLeaving) return;
        _waited = 0f;
        Sfx?.Play(sfxBusFull);
        var view = renderCamera?.WorldView ?? new Rect(-16f, -9f, 32f, 18f);
        bus.DriveOff(view.X, view.XMax, charContainer.RideAway, () => charContainer.Refill());
    }

    Rect _laidOutFor;

    public CharacterModel PickFriend()
    {
        var friends = UnlockedCharacters;
        return friends[Random.Index(friends.Count)] ?? Constants.DefaultCharModel();
    }

    public void OnCharGroupDragStart(WaitingGroup cg) => Sfx?.Play(sfxPickUp);

    /// <summary>The bus is asked whether a row seats the group; false sends the group back to its place.</summary>
    public bool OnCharGroupDragEnd(WaitingGroup cg)
    {
        if (bus is null || !bus.OnCharacterDragEnd(cg)) return false;
        Sfx?.Play(sfxSit);
        OnSeated?.Invoke(cg);
        return true;
    }

    public void OnCharGroupReturning(WaitingGroup cg) => Sfx?.Play(sfxBack);
}
