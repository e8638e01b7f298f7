namespace Numbo.Framework.Core.Locale;

/// <summary>One language's file: its code and its texts by key.</summary>
public class LocaleModel
{
    public string? lang;
    public List<LocaleTextModel>? texts;
}
