using System.Numerics;

namespace Numbo.Game.UI.Tutorial;

public sealed partial class TutorFinger
{
    /// <summary>How one glide goes: its length and wait, the bend of its curve, and whether it fades as it goes.</summary>
    public sealed class MoveData
    {
        public float Duration = 1f;
        public float Delay;
        public Action<float>? OnProgress;
        public Action? OnDone;
        /// <summary>How far along the way the curve's bend sits, 0..1.</summary>
        public float ControlT = 0.1f;
        /// <summary>The bend's offset from that point: by default two units up.</summary>
        public Vector2 ControlPoint = new(0, 2);
        public bool IsFadeOut = true;

        public MoveData() { }

        public MoveData(float duration, Action? onDone)
        {
            Duration = duration;
            OnDone = onDone;
        }
    }
}
