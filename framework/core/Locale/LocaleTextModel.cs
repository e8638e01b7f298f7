/*
 * Holds one locale file entry; parsing skips a null key and turns a null value into "".
 */
namespace Numbo.Framework.Core.Locale;

public class LocaleTextModel
{
    public string? key;
    public string? value;
}
