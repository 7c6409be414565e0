namespace Tarnwick.Game.Platform.Channel;

/// <summary>No cloud save: the settings panel hides its entry.</summary>
public sealed class EmptyCloudServer : ICloudServer
{
    public bool IsCloudFunction => false;
    public bool IsCanUpload => false;
    public bool IsCanDownload => false;
    public event Action<bool>? onUpdateSaveEvent { add { } remove { } }
    public void UploadCloudSave() { }
    public void DownloadCloudSave() { }
}
