namespace Numbo.Framework.Core.Locale;

/// <summary>A language the game offers: its code (the locale file's name) and the name shown to the child.</summary>
public class LangModel
{
    public string id = "";
    public string title = "";

    public LangModel() { }

    public LangModel(string id, string title)
    {
        this.id = id;
        this.title = title;
    }
}
