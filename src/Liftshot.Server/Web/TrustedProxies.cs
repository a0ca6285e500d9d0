using System.Net;
using Microsoft.AspNetCore.HttpOverrides;
using IPNetwork = System.Net.IPNetwork;

namespace Liftshot.Server.Web;

/// <summary>
/// "Proxy:TrustedProxies": the addresses or networks (10.0.0.5, 10.0.0.0/24; comma-separated)
/// of the proxies in front of the server. A request from one of them has its client's address
/// and scheme taken from X-Forwarded-For and X-Forwarded-Proto, walking back through trusted
/// proxies only; the first address that is not a trusted proxy is the client. With none
/// configured the headers are ignored, so a client cannot choose its own address.
/// </summary>
public static class TrustedProxies
{
    public const string Key = "Proxy:TrustedProxies";

    /// <summary>The configured networks; a proxy given as one address is a network of one.</summary>
    public static IReadOnlyList<IPNetwork> Parse(string? text, string key = Key)
    {
        var networks = new List<IPNetwork>();
        foreach (var part in (text ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (IPNetwork.TryParse(part, out var network))
            {
                networks.Add(network);
            }
            else if (IPAddress.TryParse(part, out var address))
            {
                networks.Add(new IPNetwork(address, address.AddressFamily == System.Net.Sockets.AddressFamily.InterNetwork ? 32 : 128));
            }
            else
            {
                throw new Hosting.SettingException(key + ": \"" + part + "\" is neither an address nor a network");
            }
        }
        return networks;
    }

    /// <summary>Reads forwarded headers when, and only from where, the operator has said a proxy stands.</summary>
    public static void UseTrustedProxies(this WebApplication app)
    {
        var networks = Parse(app.Configuration[Key]);
        if (networks.Count == 0)
        {
            return;
        }
        var options = new ForwardedHeadersOptions
        {
            ForwardedHeaders = ForwardedHeaders.XForwardedFor | ForwardedHeaders.XForwardedProto,
            ForwardLimit = null,
        };
        options.KnownProxies.Clear();
        options.KnownIPNetworks.Clear();
        foreach (var network in networks)
        {
            options.KnownIPNetworks.Add(network);
        }
        app.UseForwardedHeaders(options);
        app.Logger.LogInformation("Client addresses are read from X-Forwarded-For sent by {Proxies}", string.Join(", ", networks));
    }
}
