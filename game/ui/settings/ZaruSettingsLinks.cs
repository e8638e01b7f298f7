namespace Zaru;

/// <summary>Deployment values of the settings panel.</summary>
public static class ZaruSettingsLinks
{
    /// <summary>The maker's privacy page; the panel's privacy button opens it in the browser.</summary>
    public const string PrivacyPolicy = "https://numbo.example.org/privacy";
}
