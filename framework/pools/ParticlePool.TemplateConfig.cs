using Numbo.Platform.Core;

namespace Numbo.Framework.Pools;

public sealed partial class ParticlePool
{
    /// <summary>One kind of effect: its template, its id, how many to make at start and on each refill, and whether to refill.</summary>
    public sealed class TemplateConfig
    {
        public Template? template;
        public string id = "";
        public int initCount = 1;
        public bool cloneWhenEmpty;
    }
}
