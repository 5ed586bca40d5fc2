using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;

namespace ZelmKeys.Economy;

/// <summary>Asks an NTP server for the time, so that turning the device's clock forward brings no reward.</summary>
public static class NetworkClock
{
    private const string ConfigSection = "networkClock";
    private const int PacketLength = 48;
    private const int TransmitTimeOffset = 40;
    private const int TimeoutMilliseconds = 1000;

    /// <summary>No leap second, version 3, from a client.</summary>
    private const byte RequestHeader = 0x1B;

    private static readonly DateTime Epoch = new(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>The server's time as local time or, on any failure, the device's. It blocks until it has the answer.</summary>
    public static DateTime NtpTimeNow()
    {
        Settings server = AppConfig.Section<Settings>(ConfigSection);
        try
        {
            return (server.Host.Length > 0 && Network.IsReachable ? Ask(server) : null) ?? Host.Now;
        }
        catch (Exception exception) when (exception is SocketException or ArgumentException)
        {
            return Host.Now;
        }
    }

    private static DateTime? Ask(Settings server)
    {
        if (Dns.GetHostAddresses(server.Host, AddressFamily.InterNetwork) is not [IPAddress address, ..])
        {
            return null;
        }

        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        socket.ReceiveTimeout = TimeoutMilliseconds;
        byte[] packet = new byte[PacketLength];
        packet[0] = RequestHeader;
        socket.Connect(address, server.Port);
        socket.Send(packet);
        if (socket.Receive(packet) < PacketLength)
        {
            return null;
        }

        // Seconds since the epoch in the upper half, and their fraction in the lower. A server that has no time sends 0.
        ulong stamp = BinaryPrimitives.ReadUInt64BigEndian(packet.AsSpan(TransmitTimeOffset));
        ulong milliseconds = ((stamp >> 32) * 1000) + (((stamp & uint.MaxValue) * 1000) >> 32);
        return stamp == 0 ? null : ConvertToDateTime(milliseconds);
    }

    /// <summary>The local time that lies so many milliseconds after the epoch.</summary>
    private static DateTime ConvertToDateTime(double milliseconds) => Host.Now + (Epoch.AddMilliseconds(milliseconds) - Host.UtcNow);

    private sealed record Settings
    {
        public string Host { get; init; } = "";

        public int Port { get; init; } = 123;
    }
}
