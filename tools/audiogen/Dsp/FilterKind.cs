/*
 * Selects the coefficient formulas in Biquad, where BandPass is the default arm.
 */
namespace Numbo.Tools.AudioGen.Dsp;

public enum FilterKind { LowPass, HighPass, BandPass }
