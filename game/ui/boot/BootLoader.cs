using Platform;

namespace Zaru.Numbo.UI;

/// <summary>Opens the first scene the child sees once the engine has started its systems.</summary>
public sealed class BootLoader : Component
{
    public string nextScene = "";

    public override void Start()
    {
        if (!Runtime.Scenes.LoadScene(nextScene)) Runtime.Log.Error($"boot: cannot open \"{nextScene}\"");
    }
}
