/*
 * Drives the builder's drawing picker through a warm-up pass, records the sprite cache size and
 * the picker's created views, then browses much longer and expects both numbers unchanged.
 */
using Numbo.Game.Characters.Builder;
using Numbo.Game.State;
using Numbo.Game.Tests.Select;
using Numbo.Platform.Rendering;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Builder;

/// <summary>Browsing the builder for a long time holds no more drawings or views than browsing it once.</summary>
public sealed class BuilderResourceTests : IDisposable
{
    readonly CharacterScreens _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Two_hundred_drawing_switches_and_part_changes_leave_the_cache_and_the_pickers_as_they_were()
    {
        _game.Prepare(system =>
        {
            CharacterScreens.Owning(0)(system);
            system.UnlockedCharacters.Add(Constants.DefaultCharModel());
        }).Boot(BuilderScene.Id);
        var picker = _game.Host.Get("Canvas/Panel/Drawings").Get<BuilderPartPicker>()!;
        var resources = _game.Host.Runtime.Resources;
        var unloads = 0;
        resources.UnloadUnusedRequested += () => unloads++;
        string[] parts = ["body", "hair", "mouth", "eyes", "hand", "foot"];

        void Browse(int switches)
        {
            for (var i = 0; i < switches; i++)
            {
                // The part changes every ten switches: i = 0 taps body, i = 10 hair, and i = 60
                // comes round to body again.
                if (i % 10 == 0) _game.Tap("Canvas/Parts/Part_" + parts[i / 10 % parts.Length]);
                var items = picker.Items;
                // Ten consecutive indices, wrapped by the count, reach every drawing of a part
                // that has at most ten.
                picker.OnTapItem(items[(i + 1) % items.Count]);
                _game.Host.Step();
            }
        }

        Browse(60); // every part and drawing seen once
        // Baselines are read only after the warm-up, so first-time loads don't count as growth.
        var sprites = resources.CachedCount<Sprite>();
        var views = picker.CreatedItems;

        Browse(200);

        Assert.Equal(sprites, resources.CachedCount<Sprite>());
        Assert.Equal(views, picker.CreatedItems);
        // The counter has run since before the warm-up, so it spans all 260 switches.
        Assert.True(unloads >= 200, "each new drawing asks the window to free what is no longer drawn");
    }
}
