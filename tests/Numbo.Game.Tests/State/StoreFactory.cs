/*
 * Builds the coin cipher and the save stores for tests, each store already loaded from its folder
 * when the caller gets it.
 */
using Numbo.Game.State.Cipher;
using Numbo.Game.State.Progress;
using Numbo.Game.State.Serialization;
using Numbo.Game.State.Settings;

namespace Numbo.Game.Tests.State;

public static class StoreFactory
{
    public static CoinCipher Cipher(ISaveLog? log = null) => CoinCipherConfig.Shipped().CreateCipher(log);

    /// <summary>A progress store over the folder, loaded as the game loads it at start.</summary>
    public static ProgressStore Progress(string folder, ISaveLog? log = null, JsonDataSerializer? serializer = null, ISaveCatalog? catalog = null)
    {
        // The store's cipher comes from the same shipped config as a separate Cipher() call, so a
        // test can decrypt the coins this store saved.
        var store = new ProgressStore(folder, Cipher(log), log, serializer) { Catalog = catalog };
        store.Load();
        return store;
    }

    public static SettingsStore Settings(string folder, ISaveLog? log = null)
    {
        var store = new SettingsStore(folder, log);
        store.Load();
        return store;
    }
}
