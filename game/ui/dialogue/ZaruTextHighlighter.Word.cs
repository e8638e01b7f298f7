/*
 * Ties a word to its index in the split text and its seconds of colour.
 */
namespace Zaru;

public sealed partial class ZaruTextHighlighter
{
    public readonly record struct Word(int Idx, string Txt, float Duration);
}
