namespace Tarnwick.Game.Platform.Channel;

/// <summary>The store channel's cloud save.</summary>
public interface ICloudServer
{
    bool IsCloudFunction { get; }
    bool IsCanUpload { get; }
    bool IsCanDownload { get; }

    /// <summary>Raised when a transfer ends; true when it succeeded.</summary>
    event Action<bool>? onUpdateSaveEvent;

    void UploadCloudSave();
    void DownloadCloudSave();
}
