using Vexo.Audio;
using Zaru.Playable;

namespace Zaru.Numbo;

/// <summary>
/// The child's character in the playground: held up, it kicks its feet (the "Dragging" pose) and keeps kicking all
/// the way down until it lands with a soft thump.
/// </summary>
public sealed class ZNPlaygroundCharacter : ZPlayCharacter
{
    /// <summary>Scene data.</summary>
    public string sfxPick = "pop";
    public string sfxLand = "land";

    ISceneAudioController? _sfx;
    ZPlayCharacterGravity? _gravity;
    bool _inDragPose;

    public bool InDragPose => _inDragPose;

    public override void InitObject(ZPlayGameController gc)
    {
        base.InitObject(gc);
        _sfx = gc.SceneStarter?.GetController<ISceneAudioController>(false);
        _gravity = GetComponentOf<ZPlayCharacterGravity>();
        OnStartDrag += () =>
        {
            _inDragPose = true;
            EnableAnim(Constants.AnimDragging, true);
            _sfx?.Play(sfxPick);
        };
        _gravity?.Gravity?.IsFalling.Subscribe(falling =>
        {
            if (!falling && _inDragPose && GameController?.IsHolding(this) != true) Land();
        });
    }

    void Land()
    {
        _inDragPose = false;
        EnableAnim(Constants.AnimDragging, false);
        _sfx?.Play(sfxLand);
    }

    public override void Update(float dt)
    {
        base.Update(dt);
        // Let go where there is nothing to fall to (on the tray, in place on the grass): the pose ends at once.
        if (_inDragPose && GameController?.IsHolding(this) == false && _gravity is not { IsFalling: true }) Land();
    }
}
