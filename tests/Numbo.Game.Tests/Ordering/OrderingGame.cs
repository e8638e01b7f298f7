using System.Numerics;
using Numbo.Framework.Core.Engine;
using Numbo.Framework.Core.Utils;
using Numbo.Game.Minigames.Ordering;
using Numbo.Game.Minigames.Shared;
using Numbo.Game.State.Progress;
using Numbo.Game.Tests.Minigames;
using Numbo.Game.Tests.State;
using Numbo.Game.UI.Boot;
using Numbo.Platform.Core;
using Numbo.Platform.Headless;
using Numbo.Platform.Services;
using Phase = Numbo.Game.Minigames.Ordering.OrderingGameController.State;

namespace Numbo.Game.Tests.Ordering;

/// <summary>The number train on the headless host, played the way a child plays it: by dragging characters.</summary>
public sealed class OrderingGame : GameDriver
{
    public const int MaxFrames = 60 * 40;

    public OrderingGame(GameDriver started) : base(started) { }

    /// <summary>Boots the app as it starts with --scene GameOrdering; systems may be replaced for a test.</summary>
    public static OrderingGame Start(string dataDir, int width = 1280, int height = 720, List<Template>? systems = null) =>
        new(GameDriver.Start(OrderingGameInfo.Info, dataDir, width, height, systems: systems));

    /// <summary>Systems whose store plays this bank instead of the shipped one.</summary>
    public static List<Template> WithBank(string json)
    {
        var bank = OrderingGameQuestions.Parse(json, "test", null);
        var systems = GameSystems.Templates();
        systems[0] = new Template("ProgressSystem", o => o.Add<ProgressSystem>().questionBanks[OrderingGameInfo.Id] = bank);
        return systems;
    }

    public OrderingGameController Game => Host.Get("Game").Get<OrderingGameController>()!;
    public Train Train => Game.train!;
    public TrainWagon Cart => Train.carts[0];
    public IReadOnlyList<TrainSeat> Slots => Cart.Slots;
    public List<Passenger> Row => Game.charContainer!.InPlay.ToList();

    public new bool RunUntil(Func<bool> condition, int maxFrames = MaxFrames) => Host.RunUntil(condition, maxFrames);

    public bool IsReady => Game.Phase == Phase.Filling && !Game.charContainer!.IsAnyCharMoving && !Train.IsBusy;

    /// <summary>Waits until the train stands and the row has arrived: the child may drag.</summary>
    public void WaitForFilling()
    {
        if (!RunUntil(() => IsReady)) throw new InvalidOperationException($"round {Game.CurRound} never became playable ({Game.Phase})");
    }

    public List<TrainSeat> EmptySlots => Slots.Where(s => !s.IsFilled).ToList();

    public Passenger Holding(int number) => Row.First(c => c.Number == number && !c.IsInSlot);

    public Passenger Distractor => Row.First(c => !Game.CurRoundData!.Missing.Contains(c.Number));

    public Vector2 Screen(Vector2 world) => Host.ScreenPoint(new Vector3(world, 0));

    /// <summary>Where a finger presses a character: on its tag.</summary>
    public static Vector2 GrabPoint(Passenger c) => c.Position + new Vector2(0, 0.9f) * c.Transform.LossyScale.X;

    /// <summary>Presses the character's tag and drags it so that it would stand at <paramref name="feet"/>, then lets go.</summary>
    public void Drag(Passenger c, Vector2 feet, int steps = 12, int finger = 0)
    {
        var press = GrabPoint(c);
        var end = press + (feet - c.Position);
        Host.Drag(Screen(press), Screen(end), steps, finger);
    }

    /// <summary>Drags a character into a slot and waits until it has hopped in.</summary>
    public void Seat(Passenger c, TrainSeat slot)
    {
        Drag(c, slot.SeatWorld);
        if (!RunUntil(() => !c.IsMoving.Value && !Cart.IsBusy || Game.Phase != Phase.Filling, 240))
            throw new InvalidOperationException("the character never sat down");
    }

    /// <summary>Fills every empty slot: right, or with a distractor in the first one.</summary>
    public void FillRound(bool right)
    {
        var first = true;
        foreach (var slot in EmptySlots)
        {
            var c = right || !first ? Holding(slot.Model!.CorrectAnswer) : Distractor;
            first = false;
            Seat(c, slot);
        }
    }

    public int SoundsPlayed(string id) => Host.Audio.History.Count(p => p.Path == "audio/sfx/" + id);

    public string Describe() => string.Join(" ", Slots.Select(s => s.Model?.ToString() ?? "-")) + " | " + string.Join(" ", Row.Select(c => c.Number));
}
