using Numbo.Tools.AudioGen.Dsp;

namespace Numbo.Tools.AudioGen.Effects;

/// <summary>A named effect: how to make it and how loud it should sit (integrated LUFS).</summary>
public sealed record EffectDef(string Id, Func<Signal> Render, double TargetLufs = EffectDef.DefaultLufs)
{
    public const double DefaultLufs = -14;
}
