/*
 * Builds the number train's scene in code and hands it to the shared frame to start. Build makes
 * the frame first, wires the controller to it, then gives the controller a train and a row of
 * characters that share one rider template. StartWith comes last, once both are assigned.
 */
using Platform;
using Platform.Scenes;
using Vexo.TwoDee;

namespace Zaru.Numbo;

/// <summary>The number train's scene: the shared game frame, the track and the train, the row of characters.</summary>
public static class OrderingScene
{
    public const string Id = OrderingGameInfo.Id;

    public static void Build(Scene scene)
    {
        var frame = ZNGameFrameBuilder.Build(OrderingGameInfo.Info);
        // The id must stay equal to train.fxSmoke below.
        frame.Particles.templates.Add(new VParticlePool.TemplateConfig { template = ZNOrderingGameTemplates.Smoke(), id = "smoke", initCount = 1, cloneWhenEmpty = true });

        var gameObj = new SceneObject("Game");
        var game = frame.Wire(gameObj.Add<ZNOrderingGameController>());
        game.maxStep = ZNOrderingGameQuestions.Slots;
        game.delayStartGame = 1f;
        game.sfxTrain = "train";
        game.sfxCorrect = Constants.SfxCorrect;
        game.sfxWrong = "wrong";
        game.sfxCountCorrect = "count_correct";
        game.sfxCountIncorrect = "count_wrong";
        game.sfxAddToTrain = "slot";
        game.sfxGameOver = "win";

        var runtime = Runtime.Current;
        var rider = ZNOrderingGameTemplates.Rider(ZNCharacterTemplate.Create(CharacterLayout.Load(runtime.Resources, runtime.Log)));

        // Reads maxStep as it stands now, so it has to be set before this call.
        var train = ZNOrderingGameTemplates.Train(gameObj, game.maxStep);
        train.characterTemplate = rider;
        train.durationMove = 3f;
        train.fxSmoke = "smoke";
        train.railsAboveBottom = 6.4f;
        train.track = ZNOrderingGameTemplates.Track(gameObj);
        game.train = train;

        var row = new SceneObject("Row", gameObj).Add<ZNOrderingGameCharContainer>();
        row.characterTemplate = rider;
        // The row clones this many riders once, in its Init; a round with more numbers shows only
        // the first ones.
        row.maxCharacter = ZNOrderingGameQuestions.Characters;
        row.spacing = 2f;
        row.aboveBottom = 3f;
        game.charContainer = row;

        frame.StartWith(gameObj);
    }
}
