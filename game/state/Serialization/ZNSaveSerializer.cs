using Vexo.Serialization;
using Zaru.CharacterBuilding;

namespace Zaru.Numbo;

public static class ZNSaveSerializer
{
    /// <summary>The serializer for the game's save files.</summary>
    public static JsonDataSerializer Create(ISaveLog? log = null) =>
        new(ZNSaveJsonContext.Default, log, new NullFreeContract(new Dictionary<Type, Func<object>>
        {
            // An untinted part is written as a colour with no range and value 0.
            [typeof(ColorModel)] = () => new ColorModel("", 0f),
        }));
}
