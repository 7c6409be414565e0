using Tarnwick.Engine.Meshes;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Art.Models;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Toll.Gate;

namespace Tarnwick.Game.Scenes.Station;

/// <summary>Dresses each booth of the station in the look of its skin level, at the start and after every skin bought.</summary>
public sealed class BoothLooks : SceneComponentBase
{
    GateManager gateManager = null!;
    bool listening;

    /// <summary>The booths' renderers, booth 1 first.</summary>
    public required MeshRenderer?[] booths { get; init; }

    public void InitDP(GateManager gateManager) => this.gateManager = gateManager;

    /// <summary>Finds the art station's booths.</summary>
    public static BoothLooks Build(Art.Models.Station art)
    {
        var booths = new MeshRenderer?[StationBuilder.Lanes];
        for (var i = 0; i < booths.Length; i++) booths[i] = art.Root.Transform.Find($"Booth {i + 1}")?.SceneObject.GetComponent<MeshRenderer>();
        return new SceneObject("BoothLooks").AddComponent(new BoothLooks { booths = booths });
    }

    protected override void OnCreated()
    {
        gateManager.OnUpgradeGateSkin += OnUpgradeGateSkinCB;
        listening = true;
        for (var no = 1; no <= booths.Length; no++) Dress(no);
    }

    protected override void OnDestroy()
    {
        if (!listening) return;
        gateManager.OnUpgradeGateSkin -= OnUpgradeGateSkinCB;
        listening = false;
    }

    void OnUpgradeGateSkinCB(int no, int skinLevel) => Dress(no);

    void Dress(int no)
    {
        if (booths[no - 1] is { } renderer) renderer.Mesh = BoothModels.Build(gateManager.GetGateInfoData(no).skinLevel, no);
    }
}
