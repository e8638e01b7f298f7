using Platform.Rendering;

namespace Zaru.Numbo;

public sealed partial class ZNEyeBlinkable
{
    /// <summary>One eye: where it is drawn and its open and closed drawings.</summary>
    public sealed class Model
    {
        public SpriteView? srEye;
        public Sprite? sprOpen;
        public Sprite? sprClose;

        public void Open()
        {
            if (srEye is not null) srEye.Sprite = sprOpen;
        }

        public void Close()
        {
            if (srEye is not null) srEye.Sprite = sprClose;
        }
    }
}
