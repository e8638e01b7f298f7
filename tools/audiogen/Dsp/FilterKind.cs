/*
 * Chooses the formula Biquad uses to compute its coefficients.
 */
namespace Zaru.Numbo.AudioGen.Dsp;

public enum FilterKind { LowPass, HighPass, BandPass }
