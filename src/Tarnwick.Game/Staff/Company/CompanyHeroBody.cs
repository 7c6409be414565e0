using System.Numerics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.Timing;
using Tarnwick.Engine.UI;

namespace Tarnwick.Game.Staff.Company;

/// <summary>
/// The turning body of a company figure and its little animations: a bouncing walk, a breathing
/// stand and the happy picture while using a spot. Driven by the figure's triggers.
/// </summary>
public sealed class CompanyHeroBody : Component, IUpdate
{
    public const string IdleTrigger = "IdleTrigger";
    public const string MoveTrigger = "MoveTrigger";
    public const string InteractTrigger = "InteractTrigger";

    float phase;

    public required Image bodyImage { get; init; }
    public required Image bodyHappyImage { get; init; }

    public string lastTrigger { get; private set; } = "";

    public void SetTrigger(string trigger)
    {
        lastTrigger = trigger;
        var happy = trigger == InteractTrigger;
        bodyImage.Enabled = !happy;
        bodyHappyImage.Enabled = happy;
    }

    public void Update()
    {
        phase += Time.DeltaTime;
        var (lift, squash) = lastTrigger switch
        {
            MoveTrigger => (MathF.Abs(MathF.Sin(phase * 9f)) * 10f, 1f),
            InteractTrigger => (MathF.Abs(MathF.Sin(phase * 4f)) * 6f, 1f),
            _ => (0f, 1f + MathF.Sin(phase * 2.4f) * 0.018f),
        };
        var bodies = bodyImage.Transform;
        bodies.LocalPosition = new Vector3(0, lift, 0);
        bodies.LocalScale = new Vector3(1, squash, 1);
        bodyHappyImage.Transform.LocalPosition = bodies.LocalPosition;
    }
}
