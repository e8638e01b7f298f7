namespace Numbo.Platform.Animation;

/// <summary>A named motion: keyframed tracks on children, a length, and whether it starts over when it ends.</summary>
public sealed class AnimationClip
{
    readonly List<FloatTrack> _floatTracks = [];
    readonly List<ColorTrack> _colorTracks = [];
    readonly float _length;

    /// <param name="length">Seconds; 0 or less takes the length of the longest track.</param>
    public AnimationClip(string name, float length, bool loop)
    {
        Name = name;
        _length = length;
        IsLooping = loop;
    }

    public string Name { get; }
    public bool IsLooping { get; }
    public IReadOnlyList<FloatTrack> FloatTracks => _floatTracks;
    public IReadOnlyList<ColorTrack> ColorTracks => _colorTracks;

    public float Length
    {
        get
        {
            if (_length > 0f) return _length;
            var longest = 0f;
            foreach (var t in _floatTracks) longest = Math.Max(longest, t.Curve.Duration);
            foreach (var t in _colorTracks) longest = Math.Max(longest, t.Curve.Duration);
            return longest;
        }
    }

    public AnimationClip Animate(string path, AnimatedProperty property, params Keyframe[] keys)
    {
        _floatTracks.Add(new FloatTrack(path, property, new AnimationCurve(keys)));
        return this;
    }

    /// <summary>The same scale on x and y: breathing, pops.</summary>
    public AnimationClip Scale(string path, params Keyframe[] keys) =>
        Animate(path, AnimatedProperty.ScaleX, keys).Animate(path, AnimatedProperty.ScaleY, keys);

    public AnimationClip Tint(string path, params ColorKeyframe[] keys)
    {
        _colorTracks.Add(new ColorTrack(path, new ColorCurve(keys)));
        return this;
    }

    public override string ToString() => $"Clip {Name} {Length:0.##}s{(IsLooping ? " loop" : "")}";
}
