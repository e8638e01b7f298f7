/*
 * Ties a confirmed tap on its object to the demo's reactions: Start prepares the Tappable and
 * subscribes, and OnTapped then counts and shows the result. The camera has to be assigned before
 * Start, which passes it on.
 */
using Numbo.Platform.Core;
using Numbo.Platform.Particles;
using Numbo.Platform.Rendering;
using Numbo.Platform.UI;

namespace Numbo.Framework.Input.Demo;

/// <summary>The demo's button: pressed it shrinks, confirmed it turns the sky green, counts and bursts into sparkles.</summary>
public sealed class InputDemoButton : Component
{
    public Camera2D? camera;
    public TextLabel? label;
    public ParticleEmitter? sparkles;

    public const float PressSeconds = 0.08f;

    public int Taps { get; private set; }

    public override void Start()
    {
        if (Get<Tappable>() is not { } tappable) return;
        // Switches the tappable on; it ignores presses until then.
        tappable.InitTappable(camera);
        tappable.AddScaleListener(0.9f, 1f, PressSeconds);
        tappable.OnEndInside += _ => OnTapped();
    }

    void OnTapped()
    {
        Taps++;
        if (camera is not null) camera.BackgroundColor = InputDemoScene.TappedSky;
        if (label is not null) label.Text = Taps == 1 ? "Tapped!" : $"Tapped {Taps} times!";
        sparkles?.Play();
    }
}
