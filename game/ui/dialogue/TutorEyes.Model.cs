using Numbo.Platform.Rendering;

namespace Numbo.Game.UI.Dialogue;

public sealed partial class TutorEyes
{
    /// <summary>One eye: where it is drawn and its open and closed drawings.</summary>
    public sealed class Model
    {
        public SpriteView? eyeSprite;
        public Sprite? sprOpen;
        public Sprite? sprClose;

        public void Open()
        {
            if (eyeSprite is not null) eyeSprite.Sprite = sprOpen;
        }

        public void Close()
        {
            if (eyeSprite is not null) eyeSprite.Sprite = sprClose;
        }
    }
}
