namespace Numbo.Game.UI.Settings;

/// <summary>Deployment values of the settings panel.</summary>
public static class SettingsLinks
{
    /// <summary>
    /// The maker's privacy page on the web, opened from the privacy text behind the grown-ups' gate. Empty while
    /// there is no such page: the game then shows its privacy text and offers no link.
    /// </summary>
    public const string PrivacyPolicy = "";
}
