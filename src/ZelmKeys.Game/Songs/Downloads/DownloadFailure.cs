namespace ZelmKeys.Songs;

/// <summary>Why a song's file could not be had, as far as the player can do something about it.</summary>
public enum DownloadFailure
{
    None,

    /// <summary>No network, a transfer that broke off, stalled or crawled.</summary>
    Connection,

    /// <summary>The server answered, but with an error or with more than any song's file holds.</summary>
    Server,

    /// <summary>The file came, or was on the device, but cannot be read as a chart or as audio.</summary>
    Damaged,

    /// <summary>The file could not be written to the device.</summary>
    Disk,

    /// <summary>The player gave it up.</summary>
    Cancelled,
}
