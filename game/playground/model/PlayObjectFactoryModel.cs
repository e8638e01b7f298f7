using Numbo.Platform.Core;

namespace Numbo.Game.Playground.Model;

/// <summary>A kind of object that is made again from its saved record at scene start ("fruit", "icecream").</summary>
public sealed class PlayObjectFactoryModel
{
    public string id = "";
    public Template? template;

    public PlayObjectFactoryModel() { }

    public PlayObjectFactoryModel(string id, Template template)
    {
        this.id = id;
        this.template = template;
    }
}
