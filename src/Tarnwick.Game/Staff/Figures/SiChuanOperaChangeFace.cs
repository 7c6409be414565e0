using System.Numerics;
using Tarnwick.Engine.Meshes;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.Timing;

namespace Tarnwick.Game.Staff.Figures;

/// <summary>
/// The face-changing opera performer: at most once every <see cref="changeFaceInterval"/> seconds his
/// mask flips to the next face of its atlas, row by row and left to right. His animation calls
/// <see cref="ChangeFaceMsg"/> as often as it likes; the interval keeps the pace.
/// </summary>
public sealed class SiChuanOperaChangeFace : Component
{
    public int faceCeilRow { get; init; } = 1;
    public int faceCeilColumn { get; init; } = 1;
    public required MeshRenderer meshRenderer { get; init; }

    /// <summary>Which of the renderer's materials shows the mask; a mesh renderer here carries one, number 0.</summary>
    public int matIdx { get; init; }

    public float changeFaceInterval { get; init; } = 3f;

    public int faceIdx { get; private set; }
    public float lastChangeTime { get; private set; }
    public int maxFaceCount { get; private set; }
    public float rowUnit { get; private set; }
    public float columnUnit { get; private set; }

    protected override void Start()
    {
        lastChangeTime = (float)Time.Elapsed;
        rowUnit = 1f / faceCeilRow;
        columnUnit = 1f / faceCeilColumn;
        maxFaceCount = faceCeilRow * faceCeilColumn;
    }

    public void ChangeFaceMsg()
    {
        var now = (float)Time.Elapsed;
        if (maxFaceCount == 0 || now < lastChangeTime + changeFaceInterval) return;
        lastChangeTime = now;
        faceIdx++;
        if (faceIdx >= maxFaceCount) faceIdx = 0;
        if (matIdx != 0) return;
        meshRenderer.TextureOffset = new Vector2(columnUnit * (faceIdx % faceCeilColumn), rowUnit * (faceIdx / faceCeilColumn));
    }
}
