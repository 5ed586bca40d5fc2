/*
 * Turns an exception from a failed transfer into one short sentence. Describe chooses by the
 * exception's type, then passes HTTP failures on by their kind and socket failures by their code.
 * A failed connection is looked into one level deeper, because the socket error inside it says
 * more than the HTTP one. Nothing is stored, so calls do not affect each other.
 */
using System.Net.Sockets;

namespace ZelmKeys.Engine.Net;

/// <summary>
/// Why a transfer failed, in our own words. The network stack's messages quote what the far end sent, such as a header
/// line, in whatever encoding it arrived, so a secret it echoes could slip past the log's concealment: only the kind of
/// failure is said.
/// </summary>
internal static class TransferFailure
{
    /// <summary>
    /// The first matching arm wins, so the connection case must stay above the general
    /// HttpRequestException one, which would otherwise take it. The last arm gives only the type's
    /// name, never the message.
    /// </summary>
    public static string Describe(Exception error) => error switch
    {
        HttpRequestException { HttpRequestError: HttpRequestError.ConnectionError } failure => OfConnection(failure),
        HttpRequestException failure => OfRequest(failure.HttpRequestError),
        SocketException failure => OfSocket(failure.SocketErrorCode),
        IOException => "The connection broke",
        UriFormatException or InvalidOperationException or ArgumentException => "The address is not one that can be asked",
        NotSupportedException => "The address's scheme is not supported",
        OperationCanceledException => "Cancelled",
        _ => $"The transfer failed ({error.GetType().Name})",
    };

    /// <summary>
    /// ConnectionError does not get here, since Describe sends it to OfConnection. Kinds without an
    /// arm, such as Unknown, get the general sentence.
    /// </summary>
    private static string OfRequest(HttpRequestError kind) => kind switch
    {
        HttpRequestError.InvalidResponse => "Invalid header or status line in the answer",
        HttpRequestError.ResponseEnded => "The answer ended early",
        HttpRequestError.NameResolutionError => "The server's name was not found",
        HttpRequestError.SecureConnectionError => "The secure connection failed",
        HttpRequestError.HttpProtocolError => "The server broke the HTTP protocol",
        HttpRequestError.ConfigurationLimitExceeded => "The answer's headers are too long",
        HttpRequestError.ProxyTunnelError => "The proxy refused the connection",
        HttpRequestError.UserAuthenticationError => "The server asked for a sign-in that the game cannot give",
        HttpRequestError.VersionNegotiationError or HttpRequestError.ExtendedConnectNotSupported => "The server speaks another HTTP version",
        _ => "The transfer failed",
    };

    /// <summary>
    /// A refused port, for example, arrives as a SocketException inside the HTTP one and gives
    /// "Connection refused".
    /// </summary>
    private static string OfConnection(HttpRequestException failure) =>
        failure.InnerException is SocketException socket ? OfSocket(socket.SocketErrorCode) : "Could not connect";

    /// <summary>
    /// Codes without an arm show their enum name, so AccessDenied gives "Could not connect
    /// (AccessDenied)".
    /// </summary>
    private static string OfSocket(SocketError code) => code switch
    {
        SocketError.ConnectionRefused => "Connection refused",
        SocketError.ConnectionReset or SocketError.ConnectionAborted => "The connection was reset",
        SocketError.TimedOut => "The connection timed out",
        SocketError.HostUnreachable or SocketError.HostDown => "The server cannot be reached",
        SocketError.NetworkUnreachable or SocketError.NetworkDown => "The network cannot be reached",
        SocketError.HostNotFound or SocketError.TryAgain or SocketError.NoData => "The server's name was not found",
        _ => $"Could not connect ({code})",
    };
}
