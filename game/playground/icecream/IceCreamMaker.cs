using System.Numerics;
using Numbo.Framework.Audio;
using Numbo.Framework.Core.Generic;
using Numbo.Framework.Core.Utils;
using Numbo.Framework.Tween.Factory;
using Numbo.Framework.Tween.Interpolation;
using Numbo.Framework.Tween.Motion;
using Numbo.Framework.Tween.Sequence;
using Numbo.Framework.Tween.Slot;
using Numbo.Game.Playground.Model;
using Numbo.Game.Playground.Objects;
using Numbo.Game.State.Models;
using Numbo.Platform.Core;
using Numbo.Platform.Input;
using Numbo.Platform.Rendering;

namespace Numbo.Game.Playground.IceCream;

/// <summary>
/// The ice-cream maker at the far end of the playground. The child drops a fruit into each of its two bowls; the
/// star lights up, and a tap on the machine takes the fruits in, shakes, and pops out an ice cream whose cream
/// depends on the pair. What the bowls hold is kept in the maker's record, so the fruits are back in their bowls
/// at the next visit.
/// <code>
/// IceCreamMaker (IceCreamMaker, LayerAbility, SortingGroup)
///   Machine
///   BowlL, BowlR (IceCreamBowl)   Back, Fruit (where the fruit sits), Front
///   Ready (the star)
/// </code>
/// </summary>
public sealed partial class IceCreamMaker : PlayObjectBase, IPlayableTapHandler, IPlayableDragEndHandler
{
    const string _keyLeftSlotFruit = "lSlotFr";
    const string _keyRightSlotFruit = "rSlotFr";
    const float ReachTolerance = 1e-3f;

    public readonly ObservableValue<bool> IsMaking = new(false);

    /// <summary>Scene data.</summary>
    public Template<IceCreamCone>? iceCreamTemplate;
    public List<Combo> combos = [];
    public List<IceCreamBowl> slots = [];
    public SpriteView? machineSprite;
    public SpriteView? readySprite;
    public string creamResourcePath = IceCreamRecipes.CreamResourcePath;
    public string defaultCreamId = IceCreamRecipes.DefaultCreamId;
    public string sfxAdded = "slot";
    public string sfxMake = "make";
    public string sfxDone = "done";
    public string sfxNotReady = "tap";

    /// <summary>Scene data: a fruit let go nearer than this to a free bowl drops into it.</summary>
    public float fruitReach = 2f;

    /// <summary>Scene data: the shake while making (6 wobbles of three steps each: 0.9 s).</summary>
    public int shakeCount = 6;
    public float shakeStep = 0.05f;
    public float shakeAngle = 2f;

    /// <summary>Scene data: where the ice cream comes out, and where it lands (beside the feet, either side in turn).</summary>
    public Transform? spout;
    public Vector2 creamLand = new(4.1f, -0.6f);
    public float creamLandSpread = 0.5f;
    public float creamHopHeight = 2.5f;
    public float creamHopDuration = 0.55f;

    /// <summary>Scene data: the middle of the machine, from which taps and drops are measured.</summary>
    public Transform? middle;

    ISceneAudioController? _sfxManager;
    TapTest? _tapper;
    readonly TweenSlot _shaker = new();
    bool _readyPulsing;
    float _readyPhase;
    float _readyScale = 1f;
    readonly TweenSlot _hint = new();
    int _sinking;
    bool _lastToRight;

    public Vector2 Pos => At(middle ?? Transform);
    Vector2 Feet => At(Transform);
    static Vector2 At(Transform t) => new(t.Position.X, t.Position.Y);

    /// <summary>Every bowl holds a fruit.</summary>
    public bool IsReady
    {
        get
        {
            if (slots.Count == 0) return false;
            foreach (var slot in slots)
                if (slot.IsAvailable) return false;
            return true;
        }
    }

    public int ReadySlots => slots.Count(s => !s.IsAvailable);

    /// <summary>The ice cream made last, while it is still the newest one.</summary>
    public IceCreamCone? LastIceCream { get; private set; }

    public static string GetSlotKey(int index) => index == 0 ? _keyLeftSlotFruit : _keyRightSlotFruit;

    public string GetSlotKey(IceCreamBowl slot) => GetSlotKey(slots.IndexOf(slot));

    // ---- set-up and the saved bowls ----------------------------------------------------------------

    public override void InitObject(PlaygroundController gc)
    {
        base.InitObject(gc);
        _sfxManager = gc.SceneStarter?.GetController<ISceneAudioController>(false);
        foreach (var slot in slots) slot.Init(this);
        var areas = new List<SpriteView>();
        if (machineSprite is not null) areas.Add(machineSprite);
        foreach (var slot in slots)
            if (slot.slotSprite is not null) areas.Add(slot.slotSprite);
        _tapper = new TapTest(areas);
        // The keyboard's ring stops on the machine, and Enter on it makes the ice cream as a tap does.
        machineSprite?.SceneObject.Add<FocusTarget>();
        ShowReady(false);
    }

    /// <summary>Puts back into their bowls the fruits the record names; a name that is no fruit any more is dropped.</summary>
    public override void OnLoad(PlayObjectSaveModel saveModel)
    {
        base.OnLoad(saveModel);
        for (var i = 0; i < slots.Count && i < 2; i++)
        {
            var key = GetSlotKey(i);
            var id = SaveModel.PeekValue(key);
            if (string.IsNullOrEmpty(id)) continue;
            if (GameController?.GetActiveObject(id) is GardenFruit fruit && !IsInASlot(fruit))
            {
                slots[i].AddFruit(fruit, null);
                continue;
            }
            GameController?.Report($"the maker's bowl '{key}' held '{id}', which is no fruit in the playground: the bowl is empty");
            SaveModel.RemoveKeyValue(key);
        }
        ShowReady(IsReady);
    }

    bool IsInASlot(GardenFruit fruit)
    {
        foreach (var slot in slots)
            if (slot.Fruit == fruit) return true;
        return false;
    }

    // ---- putting fruit in and taking it out --------------------------------------------------------

    /// <summary>A fruit let go near a free bowl drops into the nearest one.</summary>
    public bool HandleDragEnd(ICanDrag dragObject)
    {
        if (IsMaking.Value || dragObject.DragGameObject.Get<GardenFruit>() is not { } fruit) return false;
        IceCreamBowl? nearest = null;
        var best = float.MaxValue;
        foreach (var slot in slots)
        {
            if (!slot.IsAvailable) continue;
            var d = Vector2.Distance(slot.Pos, dragObject.Pos);
            if (d >= best) continue;
            best = d;
            nearest = slot;
        }
        // Measured to a thousandth: a fruit the finger brings to exactly the reach stays out.
        if (nearest is null || best >= fruitReach - ReachTolerance) return false;
        SaveModel.SetValue(GetSlotKey(nearest), fruit.ObjectId);
        nearest.AddFruit(fruit, () => _sfxManager?.Play(sfxAdded));
        ShowReady(IsReady);
        return true;
    }

    /// <summary>The child took a fruit back out of a bowl.</summary>
    public void OnFruitRemovedFromSlot(IceCreamBowl slot)
    {
        SaveModel.RemoveKeyValue(GetSlotKey(slot));
        ShowReady(IsReady);
    }

    // ---- making ------------------------------------------------------------------------------------

    /// <summary>A tap on the machine or a bowl makes an ice cream when both bowls are full; with a bowl empty, the bowls wiggle.</summary>
    public bool OnTap(Vector2 pos)
    {
        if (IsMaking.Value || _tapper is null || !_tapper.CheckTap(pos)) return false;
        if (!IsReady)
        {
            HintEmptyBowls();
            return true;
        }
        MakeIceCreem();
        return true;
    }

    public void MakeIceCreem()
    {
        if (IsMaking.Value || !IsReady) return;
        IsMaking.Next(true);
        _readyPulsing = false;
        _sinking = slots.Count;
        foreach (var slot in slots)
            slot.SinkFruit(() =>
            {
                if (--_sinking == 0) AnimateMake(PopIceCream);
            });
    }

    public void AnimateMake(Action onDone)
    {
        _sfxManager?.Play(sfxMake);
        var shake = TweenEffects.ShakeRotate(new ShakeRotateOptions { Count = shakeCount, Duration = shakeStep, Rotation = shakeAngle });
        shake.OnLerp += a => Transform.LocalRotation = a;
        _shaker.Start(shake, () =>
        {
            Transform.LocalRotation = 0f;
            onDone();
        });
    }

    /// <summary>The cream the bowls make: the first recipe that takes both fruits, else the default.</summary>
    public string ChooseCream()
    {
        foreach (var combo in combos)
            if (combo.CanMake(slots)) return combo.id;
        return defaultCreamId;
    }

    /// <summary>
    /// The fruits are let go before the ice cream is made, in the same moment, so a save at any instant holds either
    /// the two fruits or the ice cream, never both; the change is then written at once.
    /// </summary>
    public void PopIceCream()
    {
        var cream = creamResourcePath + "/" + ChooseCream();
        for (var i = 0; i < slots.Count; i++)
        {
            slots[i].Clear(destroyFruit: true);
            SaveModel.RemoveKeyValue(GetSlotKey(i));
        }
        if (iceCreamTemplate is not null && GameController?.scrollGroup is { } world)
        {
            var ice = iceCreamTemplate.Instantiate(world, GameController.UniqueObjectId(IceCreamCone.Factory));
            GameController.AddObject(ice);
            ice.SetCream(cream);
            var random = MathExtensions.GetRandom();
            _lastToRight = !_lastToRight;
            var side = _lastToRight ? 1f : -1f;
            var land = Feet + new Vector2(side * (creamLand.X + ((float)random.NextDouble() - 0.5f) * 2f * creamLandSpread), creamLand.Y);
            ice.Hop(At(spout ?? Transform), land, creamHopHeight, creamHopDuration);
            LastIceCream = ice;
        }
        OnDoneMakeIceCream();
    }

    public void OnDoneMakeIceCream()
    {
        _sfxManager?.Play(sfxDone);
        IsMaking.Next(false);
        ShowReady(false);
        (GameController as PlaygroundController)?.SaveAll();
    }

    // ---- what the child sees -----------------------------------------------------------------------

    void ShowReady(bool ready)
    {
        if (readySprite is null) return;
        readySprite.SceneObject.SetActive(ready);
        if (ready && !_readyPulsing) _readyScale = readySprite.Transform.LocalScale.X;
        _readyPulsing = ready;
    }

    /// <summary>The star swells and settles, over and over, while both bowls wait.</summary>
    void PulseReady(float dt)
    {
        if (!_readyPulsing || readySprite is null) return;
        _readyPhase = (_readyPhase + dt) % (2f * ReadyLeg);
        var k = 0.5f - 0.5f * MathF.Cos(MathF.PI * _readyPhase / ReadyLeg);
        var s = _readyScale * (1f + 0.12f * k);
        readySprite.Transform.LocalScale = new Vector3(s, s, 1f);
    }

    const float ReadyLeg = 0.4f;

    void HintEmptyBowls()
    {
        _sfxManager?.Play(sfxNotReady);
        var wiggle = new PingPong(0f, 1f, 0.08f, 4);
        wiggle.Current += k =>
        {
            foreach (var slot in slots)
                if (slot.IsAvailable) slot.Transform.LocalScale = new Vector3(1f + 0.12f * k, 1f - 0.06f * k, 1f);
        };
        _hint.Start(wiggle, () =>
        {
            foreach (var slot in slots) slot.Transform.LocalScale = Vector3.One;
        });
    }

    public override void Update(float dt)
    {
        base.Update(dt);
        _shaker.Run(dt);
        PulseReady(dt);
        _hint.Run(dt);
    }
}
