/*
 * Compiles an animator controller into flat value buffers and applies those buffers to scene
 * objects. The constructor resolves each track path once and gives each animated property of a
 * child, and each tinted view, an index shared by all the clips. Sample then fills caller-owned
 * arrays for one clip at one time, and Write puts such arrays on the children. Because indices
 * mean the same in every clip, arrays sampled from different clips can be combined element by
 * element before Write. The arrays should be FloatCount and TintCount long.
 */
using System.Numerics;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;

namespace Numbo.Platform.Animation;

/// <summary>
/// Ties every track of a controller's clips to the child it moves, remembering each child's built pose so the
/// clips can move it relative to that pose and put it back. A property a state does not animate rests.
/// </summary>
internal sealed class AnimatorBinding
{
    /// <summary>
    /// The rest pose is captured when the binding is constructed, so the children must still be in
    /// their built pose then.
    /// </summary>
    sealed class TransformTarget(Transform transform)
    {
        public readonly Transform Transform = transform;
        public readonly Vector3 RestPosition = transform.LocalPosition;
        public readonly float RestRotation = transform.LocalRotation;
        public readonly Vector3 RestScale = transform.LocalScale;
        /// <summary>
        /// Indexed by the numeric value of AnimatedProperty; holds an index into the values array,
        /// or -1 when no clip animates that property. Write relies on the order position X,
        /// position Y, rotation, scale X, scale Y.
        /// </summary>
        public readonly int[] Channels = [-1, -1, -1, -1, -1];
    }

    sealed class TintTarget(SpriteView view)
    {
        public readonly SpriteView View = view;
        public Color Base = view.Color;
        /// <summary>
        /// The colour Write last put on the view. Comparing against it separates a recolour by the
        /// game from the binding's own output; otherwise a 0.5 tint would compound to 0.25 on the
        /// next Write.
        /// </summary>
        public Color Written = view.Color;
    }

    readonly List<TransformTarget> _transforms = [];
    readonly List<TintTarget> _tints = [];
    /// <summary>
    /// The resting value of each channel: 1 for scale, which multiplies, and 0 for position and
    /// rotation, which add.
    /// </summary>
    readonly List<float> _identity = [];
    readonly Dictionary<AnimationClip, int[]> _floatChannels = [];
    readonly Dictionary<AnimationClip, int[]> _tintChannels = [];

    public int FloatCount => _identity.Count;
    public int TintCount => _tints.Count;

    public AnimatorBinding(AnimatorController controller, SceneObject root, Action<string> warn)
    {
        var transformsByPath = new Dictionary<string, TransformTarget?>(StringComparer.Ordinal);
        var tintsByPath = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var state in controller.States)
        {
            var clip = state.Clip;
            // States may share a clip, and its tracks need resolving only once.
            if (_floatChannels.ContainsKey(clip)) continue;

            var floats = new int[clip.FloatTracks.Count];
            for (var i = 0; i < floats.Length; i++)
            {
                var track = clip.FloatTracks[i];
                if (!transformsByPath.TryGetValue(track.Path, out var target))
                {
                    var obj = Resolve(root, track.Path);
                    if (obj is null) warn($"clip {clip.Name}: no child \"{track.Path}\" to animate");
                    target = obj is null ? null : new TransformTarget(obj.Transform);
                    if (target is not null) _transforms.Add(target);
                    // A missing child is stored as null too, so later tracks with the same path
                    // neither search nor warn again.
                    transformsByPath[track.Path] = target;
                }
                floats[i] = target is null ? -1 : ChannelOf(target, track.Property);
            }
            _floatChannels[clip] = floats;

            var tints = new int[clip.ColorTracks.Count];
            for (var i = 0; i < tints.Length; i++)
            {
                var track = clip.ColorTracks[i];
                if (!tintsByPath.TryGetValue(track.Path, out var index))
                {
                    index = -1;
                    if (Resolve(root, track.Path)?.Get<SpriteView>() is { } view)
                    {
                        index = _tints.Count;
                        _tints.Add(new TintTarget(view));
                    }
                    else warn($"clip {clip.Name}: no sprite view at \"{track.Path}\" to tint");
                    tintsByPath[track.Path] = index;
                }
                tints[i] = index;
            }
            _tintChannels[clip] = tints;
        }
    }

    static SceneObject? Resolve(SceneObject root, string path) => path.Length == 0 ? root : root.Find(path);

    int ChannelOf(TransformTarget target, AnimatedProperty property)
    {
        // Taken by reference so that the assignment below lands in the target's array. A second
        // clip moving the same property finds the index already set and reuses it.
        ref var channel = ref target.Channels[(int)property];
        if (channel < 0)
        {
            channel = _identity.Count;
            _identity.Add(property is AnimatedProperty.ScaleX or AnimatedProperty.ScaleY ? 1f : 0f);
        }
        return channel;
    }

    public void FillIdentity(float[] values, Color[] tints)
    {
        for (var i = 0; i < values.Length; i++) values[i] = _identity[i];
        Array.Fill(tints, Color.White);
    }

    /// <summary>The clip's values at <paramref name="time"/>; channels the clip leaves alone rest.</summary>
    public void Sample(AnimationClip clip, float time, float[] values, Color[] tints)
    {
        // Resting first clears what an earlier sample left in the arrays; a clip unknown to the
        // controller therefore yields the plain rest pose.
        FillIdentity(values, tints);
        if (!_floatChannels.TryGetValue(clip, out var floats)) return;
        for (var i = 0; i < floats.Length; i++)
            if (floats[i] >= 0) values[floats[i]] = clip.FloatTracks[i].Curve.Evaluate(time);
        var tintChannels = _tintChannels[clip];
        for (var i = 0; i < tintChannels.Length; i++)
            if (tintChannels[i] >= 0) tints[tintChannels[i]] = clip.ColorTracks[i].Curve.Evaluate(time);
    }

    public void Write(float[] values, Color[] tints)
    {
        foreach (var target in _transforms)
        {
            var t = target.Transform;
            var c = target.Channels;
            if (c[0] >= 0 || c[1] >= 0)
            {
                // Starts from the current position so that an axis no clip animates keeps whatever
                // the game gave it. With a rest X of 3 and a value of 0.5, X becomes 3.5, however
                // often this runs.
                var p = t.LocalPosition;
                if (c[0] >= 0) p.X = target.RestPosition.X + values[c[0]];
                if (c[1] >= 0) p.Y = target.RestPosition.Y + values[c[1]];
                t.LocalPosition = p;
            }
            if (c[2] >= 0) t.LocalRotation = target.RestRotation + values[c[2]];
            if (c[3] >= 0 || c[4] >= 0)
            {
                var s = t.LocalScale;
                // Relative to the built scale: a rest of 2 and a value of 1.5 give 3.
                if (c[3] >= 0) s.X = target.RestScale.X * values[c[3]];
                if (c[4] >= 0) s.Y = target.RestScale.Y * values[c[4]];
                t.LocalScale = s;
            }
        }
        for (var i = 0; i < _tints.Count; i++)
        {
            var target = _tints[i];
            // The game may recolour a part while it animates (the builder does): that colour becomes the new base.
            if (target.View.Color != target.Written) target.Base = target.View.Color;
            target.Written = target.Base * tints[i];
            target.View.Color = target.Written;
        }
    }

    /// <summary>Every animated child back in its built pose, every tinted view back to the game's colour.</summary>
    public void Restore()
    {
        var values = new float[FloatCount];
        var tints = new Color[TintCount];
        FillIdentity(values, tints);
        Write(values, tints);
    }
}
