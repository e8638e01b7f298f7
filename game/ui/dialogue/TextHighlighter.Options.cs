namespace Numbo.Game.UI.Dialogue;

public sealed partial class TextHighlighter
{
    public sealed class Options
    {
        public string HighlightColor = "green";

        /// <summary>Seconds a word stays coloured when no duration was given for it.</summary>
        public float DefaultDuration = 0.5f;
    }
}
