using System.Numerics;
using Numbo.Game.Characters;
using Numbo.Game.Characters.Figure;
using Numbo.Game.Minigames.Shared;
using Numbo.Game.State;
using Numbo.Game.UI.Art;
using Numbo.Platform.Core;
using Numbo.Platform.Scenes;

namespace Numbo.Game.Minigames.Compare;

/// <summary>
/// The compare game scene: the shared game frame, two friends standing on the grass either side of the answer
/// place, and the row of sign buttons below them.
/// </summary>
public static class CompareScene
{
    public const string Id = CompareGameInfo.Id;

    /// <summary>Where the friends stand: their feet on the grass, far enough apart for the sign between them.</summary>
    static readonly Vector2 LeftFeet = new(-6f, -3.7f);
    const float FriendScale = 1.3f;

    public static void Build(Scene scene)
    {
        var frame = GameFrameBuilder.Build(CompareGameInfo.Info);

        var gameObj = new SceneObject("Game");
        var game = frame.Wire(gameObj.Add<CompareGameController>());
        game.sfxTap = Constants.SfxTap;
        game.sfxCorrect = Constants.SfxCorrect;
        game.sfxWrong = "wrong";
        game.sfxAnswerAppear = "pop";
        game.sfxGameOver = "cheer";

        var layout = CharacterLayout.Load(Runtime.Current.Resources, Runtime.Current.Log);
        var friend = CharacterTemplate.Create(layout);
        game.leftCharGroup = Side(gameObj, "Left", friend, isLeft: true);
        game.rightCharGroup = Side(gameObj, "Right", friend, isLeft: false);

        // The answer place floats between the two balloons, where "3 < 7" reads left to right.
        var target = new SceneObject("AnswerPlace", gameObj);
        var balloonHeight = LeftFeet.Y + (0.97f + 3.08f) * FriendScale;
        target.Transform.Position = new Vector3(0, balloonHeight, 0);
        ArtKit.Sprite(target, CompareGameTemplates.Folder + "answer_slot", "Foreground", 0);
        var ask = new SceneObject("Ask", target);
        ArtKit.Label(ask, 1.5f, "Foreground", 1).Text = "?";

        var signs = new SceneObject("Signs", gameObj).Add<SignButtonRow>();
        signs.answerTemplate = CompareGameTemplates.Sign();
        signs.spacing = 2.5f;
        signs.raise = 3f;
        // Under the friends' feet and their shadows, also where a wide window shows little grass.
        signs.topLimit = LeftFeet.Y - 0.45f;
        signs.colCorrect = Palette.Correct;
        signs.colWrong = Palette.Wrong;
        signs.answerTarget = target;
        signs.spriteModels =
        [
            new() { type = Comparison.LessThan, sprite = ArtKit.Load(CompareGameTemplates.Folder + "sign_less") },
            new() { type = Comparison.GreaterThan, sprite = ArtKit.Load(CompareGameTemplates.Folder + "sign_greater") },
            new() { type = Comparison.Equal, sprite = ArtKit.Load(CompareGameTemplates.Folder + "sign_equal") },
        ];
        game.answerGroup = signs;

        frame.StartWith(gameObj);
    }

    static CompareSide Side(SceneObject parent, string name, Template<Character> friend, bool isLeft)
    {
        var o = new SceneObject(name, parent);
        o.Transform.Position = new Vector3(isLeft ? LeftFeet.X : -LeftFeet.X, LeftFeet.Y, 0);
        o.Transform.LocalScale = new Vector3(FriendScale, FriendScale, 1);
        var side = o.Add<CompareSide>();
        side.isLeft = isLeft;
        side.characterTemplate = friend;
        side.numberTemplate = CompareGameTemplates.Balloon(isLeft);
        side.numberAt = new Vector2(1.06f, 0.97f);
        return side;
    }
}
