using Numbo.Game.State.Children;
using Numbo.Game.State.Learning;
using Numbo.Game.State.Models;
using Numbo.Game.State.Progress;
using Numbo.Game.State.Settings;

namespace Numbo.Game.State.Serialization;

public static class SaveSerializer
{
    /// <summary>The serializer for the game's save files.</summary>
    public static JsonDataSerializer Create(ISaveLog? log = null) =>
        new(SaveJsonContext.Default, log, new NullFreeContract(new Dictionary<Type, Func<object>>
        {
            // An untinted part is written as a colour with no range and value 0.
            [typeof(ColorModel)] = () => new ColorModel("", 0f),
        }));

    /// <summary>
    /// Works out how each save record is read, once, and throws it away: the code that does it is compiled then,
    /// on whichever core runs this, so the real first load (on the way to the first picture) is quicker.
    /// </summary>
    public static void WarmUp()
    {
        var options = Create().Options;
        options.GetTypeInfo(typeof(ProgressSystem.ProgressModel));
        options.GetTypeInfo(typeof(TutorProgressModel));
        options.GetTypeInfo(typeof(SettingsSystem.SaveModel));
        options.GetTypeInfo(typeof(LearningModel));
        options.GetTypeInfo(typeof(ChildrenModel));
    }
}
