/*
 * Assembles the number train's scene graph in code and leaves the play itself to the components.
 * Build makes the shared frame first, puts the controller, train and row under one Game object,
 * links them through the controller's fields, and hands that object to the frame last.
 */
using Numbo.Framework.Pools;
using Numbo.Game.Characters.Figure;
using Numbo.Game.Minigames.Shared;
using Numbo.Game.State;
using Numbo.Platform.Core;
using Numbo.Platform.Scenes;

namespace Numbo.Game.Minigames.Ordering;

/// <summary>The number train's scene: the shared game frame, the track and the train, the row of characters.</summary>
public static class OrderingScene
{
    public const string Id = OrderingGameInfo.Id;

    public static void Build(Scene scene)
    {
        var frame = GameFrameBuilder.Build(OrderingGameInfo.Info);
        // The id has to stay equal to train.fxSmoke below, which names this template by string.
        frame.Particles.templates.Add(new ParticlePool.TemplateConfig { template = OrderingGameTemplates.Smoke(), id = "smoke", initCount = 1, cloneWhenEmpty = true });

        var gameObj = new SceneObject("Game");
        var game = frame.Wire(gameObj.Add<OrderingGameController>());
        game.maxStep = OrderingGameQuestions.Slots;
        game.delayStartGame = 1f;
        game.sfxTrain = "train";
        game.sfxCorrect = Constants.SfxCorrect;
        game.sfxWrong = "wrong";
        game.sfxCountCorrect = "count_correct";
        game.sfxCountIncorrect = "count_wrong";
        game.sfxAddToTrain = "slot";
        game.sfxGameOver = "win";

        var runtime = Runtime.Current;
        var rider = OrderingGameTemplates.Rider(CharacterTemplate.Create(CharacterLayout.Load(runtime.Resources, runtime.Log)));

        // Takes its slot count from game.maxStep, so that must be set before this call.
        var train = OrderingGameTemplates.Train(gameObj, game.maxStep);
        train.characterTemplate = rider;
        train.durationMove = 3f;
        train.fxSmoke = "smoke";
        train.railsAboveBottom = 6.4f;
        train.track = OrderingGameTemplates.Track(gameObj);
        game.train = train;

        var row = new SceneObject("Row", gameObj).Add<PassengerRow>();
        row.characterTemplate = rider;
        row.maxCharacter = OrderingGameQuestions.Characters;
        // A gap between neighbours, not centres: characters 2.7 wide stand 4.7 apart, closer when
        // the view is too narrow.
        row.spacing = 2f;
        row.aboveBottom = 3f;
        game.charContainer = row;

        frame.StartWith(gameObj);
    }
}
