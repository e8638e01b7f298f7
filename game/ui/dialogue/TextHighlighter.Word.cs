/*
 * Carries one queued word: its index in the split text and its seconds coloured.
 */
namespace Numbo.Game.UI.Dialogue;

public sealed partial class TextHighlighter
{
    public readonly record struct Word(int Idx, string Txt, float Duration);
}
