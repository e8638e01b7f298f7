using System.Numerics;
using Numbo.Framework.Audio;
using Numbo.Framework.Core.Chrono;
using Numbo.Framework.Core.Timers;
using Numbo.Framework.Core.Utils;
using Numbo.Framework.Tween.Factory;
using Numbo.Framework.Tween.Interpolation;
using Numbo.Framework.Tween.Motion;
using Numbo.Framework.Tween.Sequence;
using Numbo.Framework.Tween.Slot;
using Numbo.Game.Playground.Model;
using Numbo.Game.Playground.Objects;
using Numbo.Game.State.Models;
using Numbo.Game.State.Progress;
using Numbo.Game.UI.Art;
using Numbo.Platform.Core;
using Numbo.Platform.Input;
using Numbo.Platform.Particles;
using Numbo.Platform.Rendering;

namespace Numbo.Game.Playground.Garden;

/// <summary>
/// One bed of the garden. A seed dragged over it while it is empty plants it; the plant then grows through its
/// stages by the clock, also while the child is elsewhere or the app is closed, with a badge telling the time left
/// and offering to finish it for coins. A ripe tree shows a basket marker, and a tap picks its fruit, which pops
/// out onto the grass as a play object of its own. The bed's record in the progress file follows every step.
/// <code>
/// Soil1 (GardenBed)
///   Bed (SortingGroup)   Earth, Plant, Seed (the falling seed), Ready (the basket marker)
///   Timer (GrowthBadge) drawn in front of everything in the garden
/// </code>
/// </summary>
public sealed class GardenBed : Component, IPlayableTapHandler, IPlayableDraggingHandler, IPlayableDragEndHandler, IHasLayer, IDropPlace
{
    /// <summary>Scene data.</summary>
    public Template<GardenFruit>? fruitTemplate;
    public SpriteView? sr;
    public SpriteView? plantSprite;
    public SpriteView? seedSprite;
    public SpriteView? readySprite;
    public SortingGroup? sortGroup;
    public GrowthBadge? timer;
    public Template? fxDoneTemplate;
    public string sfxDropSeed = "plant";
    public string sfxGrow = "grow";
    public string sfxReadyToHarvest = "ripe";
    public string sfxHarvested = "harvest";
    public string sfxRefused = "locked";

    /// <summary>Scene data: how near a seed's foot must come to the bed's middle to plant it.</summary>
    public float seedReach = 3f;

    /// <summary>Scene data: the falling seed starts this high above the bed, and takes this long.</summary>
    public float dropHeight = 3f;
    public float dropDuration = 0.3f;

    /// <summary>Scene data: where a picked fruit lands, below the bed's middle, and how far to either side at most.</summary>
    public float fruitLandDrop = 1.5f;
    public float fruitLandSpread = 1.1f;

    /// <summary>
    /// Scene data: the bed answers taps and drags measured from this far above its earth, the middle of the bed, its
    /// tree and its badge, so all of them lie within the playground's reach.
    /// </summary>
    public float reachHeight = 1.2f;

    public event Action? OnTapTimer;

    const float ReachTolerance = 1e-3f;

    PlaygroundController? _gc;
    IPlayPlantDataProvider? _dataProvider;
    ISceneAudioController? _sfx;
    PlantProgressModel _progressModel = new();
    PlantModel? _plantModel;
    TapTest? _tapper;
    StageClock? _timeTracker;
    readonly TweenSlot _mover = new();
    readonly TweenSlot _pingPong = new();
    bool _readyBobbing;
    float _readyPhase;
    float _readyScale = 1f;
    readonly TweenSlot _shaker = new();
    ParticleEmitter? _fxDone;
    Vector3 _readyRest;

    public string Id => ObjectId;
    public string ObjectId => SceneObject.Name;
    public Vector2 Pos => BedPos + new Vector2(0f, reachHeight);
    // A seed packet carried over an empty bed pours its seed there.
    bool IDropPlace.TakesDrop(SceneObject carried) => !HasPlant && carried.Get<SeedPacket>() is not null;
    Vector2 IDropPlace.DropPoint => BedPos;

    Vector2 BedPos => sr is null ? new(Transform.Position.X, Transform.Position.Y) : new(sr.Transform.Position.X, sr.Transform.Position.Y);

    public bool HasPlant => _plantModel is not null;
    public bool CanHarvest => HasPlant && _progressModel.isDone;
    public bool IsDropping => _mover.IsRunning;
    public PlantProgressModel Record => _progressModel;
    public PlantModel? Plant => _plantModel;
    public StageClock? Tracker => _timeTracker;

    public Rect LayerBounds => sr?.WorldBounds ?? default;
    public bool IsLayerDisabled { get; set; }
    public SortingGroup? SortGroup => sortGroup;

    PlantConfig Config => _dataProvider?.PlantConfig ?? Fallback;
    static readonly PlantConfig Fallback = new();
    DateTime Now => Runtime.Services.Clock.Now;

    // ---- registration ------------------------------------------------------------------------------

    public void InitObject(PlaygroundController gc)
    {
        _gc = gc;
        _sfx = gc.SceneStarter?.GetController<ISceneAudioController>(false);
        _dataProvider = gc.Engine?.GetSystem<IPlayPlantDataProvider>(true);
        timer?.Init();
        Hide(plantSprite);
        Hide(seedSprite);
        Hide(readySprite);
        if (readySprite is not null) _readyRest = readySprite.Transform.LocalPosition;
        _tapper = new TapTest(new[] { sr, plantSprite, readySprite }.OfType<SpriteView>());
        if (_dataProvider is null) return;
        _progressModel = _dataProvider.GetPlantProgress(ObjectId);
        Restore();
        // Going home stamps the moment, so the time until the next visit counts as growth.
        gc.OnQuitGame += () =>
        {
            if (HasPlant && !_progressModel.isDone) _progressModel.StampAway(Now, keepPending: false);
        };
    }

    void Restore()
    {
        var record = _progressModel;
        if (string.IsNullOrEmpty(record.plantId)) return;
        if (Config.GetModel(record.plantId) is not { } model)
        {
            Report($"grows '{record.plantId}', which the garden does not have: the bed is emptied");
            record.Reset();
            return;
        }
        var total = model.TotalDuration();
        if (record.lastDuration > total || record.lastDuration < 0)
        {
            var kept = Math.Clamp(record.lastDuration, 0, total);
            Report($"counted {record.lastDuration} s of growth for a plant of {total} s: {kept} s are kept");
            record.lastDuration = kept;
        }
        var stamp = record.lastSavedTicks;
        var away = record.AddTimeAway(Now, total - record.lastDuration);
        if (away < 0) Report($"the clock reads {-away} s earlier than when the child left (ticks {stamp}): no time is added");
        PourSeed(record.plantId);
        if (record.isDone) OnReadyToHarvest(playSfx: false);
        else ShowTimer(true);
    }

    void Report(string what) => _gc?.Report($"bed '{ObjectId}' {what}");

    // ---- planting ----------------------------------------------------------------------------------

    /// <summary>Plants a kind in the empty bed, carrying on from the growth its record has counted.</summary>
    public bool PourSeed(string id)
    {
        if (HasPlant || Config.GetModel(id) is not { } model || model.steps.Count == 0) return false;
        _plantModel = model;
        var record = _progressModel;
        record.plantId = model.id;
        record.stepIdx = Math.Clamp(record.stepIdx, 0, model.steps.Count - 1);
        // Any time away is counted by now; a stamp left on the empty bed must not count for the new plant.
        record.lastSavedTicks = 0;
        var steps = new List<int>(model.steps.Count);
        foreach (var step in model.steps) steps.Add(step.duration);
        var tracker = new StageClock(new StageClock.Options
        {
            Steps = steps,
            InitDuration = record.lastDuration,
            LastStepIdx = record.stepIdx,
        }, Runtime.Services.Clock);
        tracker.OnChangeStep += HandleChangeStep;
        tracker.OnDone += () =>
        {
            _timeTracker = null;
            Ripen();
        };
        tracker.Progress.Subscribe(p =>
        {
            record.lastDuration = p.Duration;
            ShowProgress(p.Percentage);
        });
        _timeTracker = record.isDone ? null : tracker;
        ChangeSpritePlant(model.steps[record.stepIdx].resourcePath);
        return true;
    }

    /// <summary>A seed carried over the bed plants it; the answer is always no, so every empty bed in reach is asked.</summary>
    public bool HandleDragging(ICanDrag dragObject)
    {
        if (HasPlant || dragObject is not SeedPacket seed) return false;
        // Measured to a thousandth: a seed the finger brings to exactly the reach still plants.
        if (Vector2.Distance(seed.Pos, BedPos) > seedReach + ReachTolerance) return false;
        if (!PourSeed(seed.Id)) return false;
        DropSeed();
        _gc?.SaveSoon();
        return false;
    }

    /// <summary>Scene data: the gap left between the bed's front edge and a packet that comes down in front of it.</summary>
    public float packetFrontGap = 0.15f;

    /// <summary>
    /// A packet let go over the bed or what grows in it does not stay lying there, over the sprout: it comes down on
    /// the grass just in front of the bed, where it is found again.
    /// </summary>
    public bool HandleDragEnd(ICanDrag dragObject)
    {
        if (dragObject is not SeedPacket seed || sr is null) return false;
        var bed = LayerBounds;
        // Where the plant grows counts too, also while the seed is still falling in and the sprout not yet up.
        var over = plantSprite?.Sprite is not null ? bed.Encapsulate(plantSprite.WorldBounds) : bed;
        var box = seed.DragBounds;
        if (!box.Overlaps(over)) return false;
        var feet = seed.Pos.Y - box.Y;
        var y = bed.Y - packetFrontGap - box.Height + feet;
        if (_gc?.renderCamera is { } camera) y = MathF.Max(y, camera.WorldView.Y + packetFrontGap + feet);
        seed.Fall(new Vector2(seed.Pos.X, MathF.Min(y, seed.Pos.Y)), () => _gc?.SortLayerables());
        return true;
    }

    /// <summary>The planted kind's fruit falls into the earth, and the sprout comes up where it lands.</summary>
    public void DropSeed()
    {
        _sfx?.Play(sfxDropSeed);
        ShowTimer(false);
        Hide(plantSprite);
        if (seedSprite is null || _plantModel is null) return;
        seedSprite.Sprite = ArtKit.Load(Config.FruitPath(_plantModel.id));
        seedSprite.SortingOrder = (_gc?.maxDragSortIdx ?? 99) + 1;
        seedSprite.SceneObject.SetActive(true);
        // The drop is measured in the world; the bed's drawing may be scaled.
        var k = seedSprite.Transform.Parent?.LocalScale.X is > 0f and var scale ? scale : 1f;
        var to = Vector2.Zero;
        var from = new Vector2(0f, dropHeight / k);
        var curve = new BezierCurve(from, to, (from + to) * 0.5f + Vector2.One / k, dropDuration);
        curve.Cur += p => seedSprite.Transform.LocalPosition = new Vector3(p, 0f);
        curve.Time += t => seedSprite.Color = seedSprite.Color.WithAlpha(1f - t);
        _mover.Start(curve, () =>
        {
            Hide(seedSprite);
            if (_plantModel is null) return;
            ChangeSpritePlant(_plantModel.steps[_progressModel.stepIdx].resourcePath);
            ShowTimer(true);
        });
    }

    // ---- growing -----------------------------------------------------------------------------------

    public override void FixedUpdate(float step) => _timeTracker?.Tick(step);

    void HandleChangeStep(int idx)
    {
        _progressModel.stepIdx = idx;
        if (_plantModel?.GetStepAt(idx) is not { } stage) return;
        ChangeSpritePlant(stage.resourcePath);
        _sfx?.Play(sfxGrow);
    }

    void ChangeSpritePlant(string suffix)
    {
        if (plantSprite is null || _plantModel is null) return;
        plantSprite.Sprite = ArtKit.Load(Config.SpritePath(_plantModel.id, suffix));
        plantSprite.SceneObject.SetActive(true);
        PlaceBadgeOverPlant();
        if (IsDropping) plantSprite.SceneObject.SetActive(false);
        var t = plantSprite.Transform;
        var pulse = new PingPong(1f, 1.05f, 0.1f, 2);
        pulse.Current += s => t.LocalScale = new Vector3(s, s, 1f);
        _pingPong.Start(pulse);
    }

    /// <summary>Scene data: the badge's middle stands this far above the top of the growing plant, and never higher than where it was built.</summary>
    public float badgeAbovePlant = 0.75f;

    float? _badgeTop;

    // The badge stays with its own bed: just over the plant as it grows, not high over the fence.
    void PlaceBadgeOverPlant()
    {
        if (timer is null || plantSprite?.Sprite is null) return;
        var t = timer.Transform;
        _badgeTop ??= t.LocalPosition.Y;
        var scale = Transform.LossyScale.Y == 0f ? 1f : Transform.LossyScale.Y;
        var top = (plantSprite.WorldBounds.YMax - Transform.Position.Y) / scale;
        t.LocalPosition = t.LocalPosition with { Y = MathF.Min(_badgeTop.Value, top + badgeAbovePlant) };
    }

    void ShowProgress(float t)
    {
        if (timer is null || _timeTracker is not { } tracker) return;
        timer.SetProgress(tracker.RemainingTime, t);
    }

    /// <summary>Shows or hides the badge; it shows only over a plant still growing.</summary>
    public void ShowTimer(bool flag)
    {
        if (timer is null) return;
        var show = flag && HasPlant && !_progressModel.isDone && !IsDropping;
        if (show && _plantModel is not null)
        {
            timer.SetSeed(ArtKit.Load(Config.FruitPath(_plantModel.id)));
            timer.SetCoins(_dataProvider?.GetPlantCost(Id) ?? 0);
            ShowProgress(_timeTracker?.Percentage ?? 0f);
        }
        timer.SceneObject.SetActive(show);
    }

    void Ripen()
    {
        if (_fxDone is null && fxDoneTemplate is not null)
        {
            var fx = fxDoneTemplate.Instantiate(SceneObject, "FxDone");
            _fxDone = fx.GetInChildren<ParticleEmitter>(true);
        }
        if (_fxDone is not null)
        {
            _fxDone.SceneObject.SetActive(true);
            _fxDone.Play(withChildren: true);
        }
        OnReadyToHarvest(playSfx: true);
    }

    /// <summary>The tree carries its fruit: the ripe drawing, the bouncing basket, and (if asked) the bell.</summary>
    public void OnReadyToHarvest(bool playSfx)
    {
        if (_plantModel is null) return;
        if (playSfx) _sfx?.Play(sfxReadyToHarvest);
        _timeTracker = null;
        _progressModel.isDone = true;
        _progressModel.lastDuration = _plantModel.TotalDuration();
        ChangeSpritePlant(_plantModel.doneResourcePath);
        ShowTimer(false);
        if (readySprite is null) return;
        readySprite.SceneObject.SetActive(true);
        if (!_readyBobbing) _readyScale = readySprite.Transform.LocalScale.X;
        _readyBobbing = true;
        _readyPhase = 0f;
    }

    /// <summary>The basket bobs up and swells a little, and back, every second, for as long as the fruit waits.</summary>
    void BobReady(float dt)
    {
        if (!_readyBobbing || readySprite is null) return;
        _readyPhase = (_readyPhase + dt) % (2f * ReadyLeg);
        var k = 0.5f - 0.5f * MathF.Cos(MathF.PI * _readyPhase / ReadyLeg);
        var t = readySprite.Transform;
        var s = _readyScale + 0.05f * k;
        t.LocalScale = new Vector3(s, s, 1f);
        t.LocalPosition = _readyRest + new Vector3(0f, 0.15f * k, 0f);
    }

    const float ReadyLeg = 0.5f;

    // ---- taps, picking and paying ------------------------------------------------------------------

    public bool OnTap(Vector2 pos)
    {
        if (!HasPlant) return false;
        if (timer is { IsShowing: true } badge && badge.OnTap(pos))
        {
            OnTapTimer?.Invoke();
            return true;
        }
        var hit = _tapper?.CheckTap(pos) ?? false;
        if (hit && CanHarvest) Harvest(save: true);
        return hit;
    }

    /// <summary>Paid for: the plant ripens at once, quietly, and its fruit is picked straight away.</summary>
    public void SpeedUp()
    {
        OnReadyToHarvest(playSfx: false);
        Harvest(save: false);
    }

    /// <summary>Too few coins for the speed-up: the badge shakes its head.</summary>
    public void RefuseSpeedUp()
    {
        _sfx?.Play(sfxRefused);
        if (timer is null) return;
        var t = timer.Transform;
        var shake = TweenEffects.ShakeRotate(new ShakeRotateOptions { Duration = 0.05f, Rotation = 8f, Count = 2 });
        shake.OnLerp += a => t.LocalRotation = a;
        _shaker.Start(shake, () => t.LocalRotation = 0f);
    }

    /// <summary>
    /// The fruit pops out onto the grass and the bed is empty again. The new fruit's record and the emptied bed are
    /// written together, unless the caller saves them with something else (a purchase).
    /// </summary>
    public GardenFruit? Harvest(bool save)
    {
        if (_plantModel is not { } model || _gc?.scrollGroup is not { } world || fruitTemplate is null) return null;
        _sfx?.Play(sfxHarvested);
        ShowTimer(false);
        if (_fxDone is not null) _fxDone.SceneObject.SetActive(false);
        var fruit = fruitTemplate.Instantiate(world, _gc.UniqueObjectId(GardenFruit.Factory));
        _gc.AddObject(fruit);
        var random = MathExtensions.GetRandom();
        var bed = BedPos;
        var land = bed + new Vector2(((float)random.NextDouble() * 2f - 1f) * fruitLandSpread, -fruitLandDrop);
        fruit.PopOut(model.id, bed + new Vector2(0f, 2f), land);
        ResetPlant();
        if (save) (_gc as PlaygroundController)?.SaveAll();
        return fruit;
    }

    void ResetPlant()
    {
        _mover.Clear();
        _pingPong.Clear();
        _readyBobbing = false;
        _timeTracker = null;
        _plantModel = null;
        _progressModel.Reset();
        if (plantSprite is not null)
        {
            plantSprite.Sprite = null;
            plantSprite.Transform.LocalScale = Vector3.One;
        }
        Hide(plantSprite);
        Hide(readySprite);
        Hide(seedSprite);
    }

    // ---- the app going away and coming back --------------------------------------------------------

    /// <summary>
    /// Minimised or closing: the clock stops counting frames, so the moment is kept, in the tracker for a return and
    /// in the record in case the app is closed meanwhile. Back again: the tracker adds the time away, and the
    /// record's stamp is cleared and its growth brought up to date, so that time is not counted twice.
    /// </summary>
    public void HandlePause(bool paused)
    {
        if (!HasPlant || _progressModel.isDone) return;
        if (paused)
        {
            _timeTracker?.Pause();
            _progressModel.StampAway(Now, keepPending: true);
            return;
        }
        _progressModel.lastSavedTicks = 0;
        if (_timeTracker is not { } tracker) return;
        tracker.Resume();
        if (_timeTracker is not null) _progressModel.lastDuration = (int)MathF.Floor(tracker.CurDuration);
    }

    public override void Update(float dt)
    {
        _mover.Run(dt);
        _pingPong.Run(dt);
        BobReady(dt);
        _shaker.Run(dt);
    }

    static void Hide(SpriteView? view) => view?.SceneObject.SetActive(false);
}
