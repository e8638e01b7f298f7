using Platform;

namespace Zaru.Playable;

/// <summary>A kind of object that is made again from its saved record at scene start ("fruit", "icecream").</summary>
public sealed class ZPlayObjectFactoryModel
{
    public string id = "";
    public Template? template;

    public ZPlayObjectFactoryModel() { }

    public ZPlayObjectFactoryModel(string id, Template template)
    {
        this.id = id;
        this.template = template;
    }
}
