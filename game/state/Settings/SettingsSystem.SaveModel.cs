using Numbo.Game.State.Models;

namespace Numbo.Game.State.Settings;

public partial class SettingsSystem
{
    /// <summary>The three settings the child can change, kept in "settings.json".</summary>
    public class SaveModel : SaveRecord
    {
        public const string DefaultLanguage = "en";

        public bool sfxOn = true;
        public bool bgmOn = true;
        public string lang = DefaultLanguage;
    }
}
