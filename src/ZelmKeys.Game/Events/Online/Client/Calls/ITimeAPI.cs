namespace ZelmKeys.Events;

/// <summary>The public service that tells the time, whatever the device's clock says.</summary>
public interface ITimeAPI
{
    /// <summary>Asks the time at an address, and anchors <see cref="TimeManager"/> to the answer.</summary>
    void GetCurrentDatetimeByIP(string ipAddress, CancellationToken cancellation = default);
}
