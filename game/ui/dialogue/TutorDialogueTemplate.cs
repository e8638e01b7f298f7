using System.Numerics;
using Numbo.Game.UI.Art;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;
using Numbo.Platform.UI;

namespace Numbo.Game.UI.Dialogue;

/// <summary>
/// The tutor's bubble as every tutorial clones it: a white speech bubble whose tail points down-left at the owl
/// standing beside it, the text inside, the skip button on its upper right corner and the next button just under its lower
/// right one, a whole bubble's height apart so a child never hits one for the other.
/// </summary>
public static class TutorDialogueTemplate
{
    public const string SortingLayer = "Front";

    /// <summary>Bubble drawing scale: 5.46 x 2.52 units becomes about 15 x 7.</summary>
    const float BubbleScale = 2.7f;

    /// <summary>Where the bubble's stretching band starts, left of its centre, in the bubble drawing's units.</summary>
    const float BandStart = -1.03f;

    /// <summary>How much wider than its rest 15 units the bubble may grow for a long line.</summary>
    static readonly float[] ExtraWidths = [0f, 2f, 4f, 6f, 8f];

    /// <summary>Font sizes are given in text units; one text unit is this many world units.</summary>
    public const float TextUnit = 0.22f;

    /// <summary>The font size the bubble starts with, in text units (1.1 world units: about 44 px at 720 p).</summary>
    public const float InitFontSize = 5f;

    static readonly Vector2 TextBox = new(13f, 4.6f);
    static readonly Vector2 TextCentre = new(0f, 0.62f);
    static readonly Vector3 OwlFeet = new(-8.7f, -3.7f, 0);
    const float OwlScale = 1.9f;
    const float ButtonScale = 1.7f;
    static readonly Color Ink = Palette.Ink;

    public static Template<TutorDialogue> Create() => new("TutorDialogue", Build);

    static void Build(SceneObject root)
    {
        var resources = Runtime.Current.Resources;
        var dialogue = root.Add<TutorDialogue>();
        var group = root.Add<SortingGroup>();
        group.SortingLayerName = SortingLayer;
        group.SortingOrder = 10;

        // The bubble in three drawings that together make one: the left end with the tail, a band that stretches
        // sideways when the words need a wider bubble, and the right end. The band comes last, over the ends' cut edges.
        var bubble = new SceneObject("Bubble", root);
        bubble.Transform.LocalScale = new Vector3(BubbleScale, BubbleScale, 1);
        var left = Sprite(new SceneObject("Left", bubble), resources.Load<Sprite>("ui/bubble_left"), 0);
        var right = Sprite(new SceneObject("Right", bubble), resources.Load<Sprite>("ui/bubble_right"), 0);
        var band = Sprite(new SceneObject("Band", bubble), resources.Load<Sprite>("ui/bubble_band"), 0);
        band.Transform.LocalPosition = new Vector3(BandStart, 0, 0);
        dialogue.bubbleSprite = [left, band, right];
        dialogue.bubbleBand = band.Transform;
        dialogue.bubbleRight = right.Transform;
        dialogue.extraWidths = ExtraWidths;

        var text = new SceneObject("Text", root);
        text.Transform.LocalPosition = new Vector3(TextCentre, 0);
        text.Transform.LocalScale = new Vector3(TextUnit, TextUnit, 1);
        var label = text.Add<TextLabel>();
        label.BoxSize = TextBox / TextUnit;
        label.FontSize = InitFontSize;
        label.Color = Ink;
        label.Align = TextAlign.Center;
        label.VerticalAlign = TextVerticalAlign.Middle;
        label.SortingLayerName = SortingLayer;
        label.SortingOrder = 6;
        dialogue.txt = label;

        // The owl stands just left of the bubble, the tail pointing at it, its feet a little below the bubble so the two
        // together stay compact enough to fit the sky above the menu's places.
        var owl = new SceneObject("Tutor", root);
        owl.Transform.LocalPosition = OwlFeet;
        owl.Transform.LocalScale = new Vector3(OwlScale, OwlScale, 1);
        dialogue.tutorSprite = Sprite(owl, resources.Load<Sprite>("ui/tutor_body"), 1);
        dialogue.tutor = owl.Add<TutorTap>();

        var eyesObj = new SceneObject("Eyes", owl);
        eyesObj.Transform.LocalPosition = new Vector3(0, 1.56f, 0);
        var eyeView = Sprite(eyesObj, resources.Load<Sprite>("ui/tutor_eyes_open"), 2);
        var eyes = eyesObj.Add<TutorEyes>();
        eyes.targets = [new TutorEyes.Model { eyeSprite = eyeView, sprOpen = eyeView.Sprite, sprClose = resources.Load<Sprite>("ui/tutor_eyes_closed") }];
        dialogue.eyes = eyes;

        var mouthObj = new SceneObject("Mouth", owl);
        mouthObj.Transform.LocalPosition = new Vector3(0, 1.3f, 0);
        var closed = resources.Load<Sprite>("ui/tutor_mouth_closed");
        var open = resources.Load<Sprite>("ui/tutor_mouth_open");
        var mouthView = Sprite(mouthObj, closed, 3);
        var mouth = mouthObj.Add<TutorBeak>();
        mouth.mouthSprite = mouthView;
        mouth.mouthSprites = [.. new[] { closed, open }.OfType<Sprite>()];
        dialogue.mouth = mouth;

        dialogue.btnSkip = Button(root, "Skip", "ui/btn_skip", new Vector3(6.7f, 3.05f, 0));
        // Just under the bubble's lower right end, clear of its outline rather than astride it.
        dialogue.btnNext = Button(root, "Next", "ui/btn_next", new Vector3(6.2f, -3.35f, 0));
    }

    static SceneObject Button(SceneObject root, string name, string sprite, Vector3 at)
    {
        var obj = new SceneObject(name, root);
        obj.Transform.LocalPosition = at;
        obj.Transform.LocalScale = new Vector3(ButtonScale, ButtonScale, 1);
        Sprite(obj, Runtime.Current.Resources.Load<Sprite>(sprite), 5);
        obj.Add<BubbleButton>();
        return obj;
    }

    static SpriteView Sprite(SceneObject obj, Sprite? sprite, int order)
    {
        var view = obj.Add<SpriteView>();
        view.Sprite = sprite;
        view.SortingLayerName = SortingLayer;
        view.SortingOrder = order;
        return view;
    }
}
