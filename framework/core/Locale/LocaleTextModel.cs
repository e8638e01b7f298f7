/*
 * Holds one locale entry; parsing skips null keys and blanks null values.
 */
namespace Vexo;

public class LocaleTextModel
{
    public string? key;
    public string? value;
}
