using Zaru.CharacterBuilding;
using Zaru.Numbo;
using Zaru.Playable;

// Saves the three files over and over, each time with new content, until it is killed.
// Usage: SaveCrashChild <data folder>
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: SaveCrashChild <data folder>");
    return 2;
}

var folder = args[0];
var store = new ProgressStore(folder, CoinCipherConfig.Shipped().CreateCipher());
store.Load();
var settings = new SettingsStore(folder);
settings.Load();

if (store.UnlockedCharacters.Count == 0)
{
    // A large progress record, so that each write takes long enough to be interrupted in the middle.
    for (var i = 0; i < 40; i++) store.UnlockedCharacters.Add(Constants.DefaultCharModel());
    for (var i = 0; i < 30; i++) store.GetPlantProgress($"Soil{i + 1}").plantId = "carrot";
    for (var i = 0; i < 200; i++)
        store.PlayableSaveModel.objs.Add(new ZPlaySaveObjectModel
        {
            id = $"Fruit_{i}", facId = "fruit", pos = new ZPlayPosModel { x = i, y = -i },
            kv = [new ZPlayKVModel { k = "id", v = "carrot" }, new ZPlayKVModel { k = "spr", v = "plants/carrot_fruit" }],
        });
    store.SaveProgress();
}

Console.WriteLine("ready");
Console.Out.Flush();
for (var round = 0; ; round++)
{
    store.TutorProgress.menu.curIdx = round % 3;
    store.UnlockedCharacters[round % store.UnlockedCharacters.Count].parts[0].color = new ColorModel("blue", round % 100 / 100f);
    store.ChangeCoins(1, false);
    settings.Model.bgmOn = round % 2 == 0;
    settings.Save();
}
