using Platform.Rendering;
using Zaru.Playable;

namespace Zaru.Numbo;

/// <summary>An ice cream in a cone: carried, held and eaten like fruit. It keeps the drawing of its cream ("spr").</summary>
public sealed class ZNPlaygroundIceCream : ZPlayObjectBase
{
    public const string Factory = "icecream";
    public const string KeySprite = "spr";

    /// <summary>Scene data: the cream on top of the cone.</summary>
    public SpriteView? srCream;

    public string CreamPath { get; private set; } = ZNPlaygroundDrawings.Creams[0];

    public override string? FactoryId => Factory;

    public void SetCream(string path)
    {
        CreamPath = ZNPlaygroundDrawings.IsCreamDrawing(path) ? path : ZNPlaygroundDrawings.Creams[0];
        if (srCream is not null) srCream.Sprite = Runtime.Resources.Load<Sprite>(CreamPath);
    }

    public override void OnSave()
    {
        base.OnSave();
        SaveModel.SetValue(KeySprite, CreamPath);
    }

    public override void OnLoad(ZPlaySaveObjectModel saveModel)
    {
        base.OnLoad(saveModel);
        var sprite = SaveModel.PeekValue(KeySprite);
        if (!ZNPlaygroundDrawings.IsCreamDrawing(sprite))
            GameController?.Report($"'{ObjectId}' wears '{sprite}', which is not an ice-cream drawing: it wears '{ZNPlaygroundDrawings.Creams[0]}'");
        SetCream(sprite ?? "");
    }
}
