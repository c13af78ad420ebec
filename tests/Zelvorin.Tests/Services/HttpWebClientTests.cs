/*
 * Checks that HttpWebClient turns both a refused connection and a malformed address into
 * WebResult.Failed rather than an exception, without leaving the local machine.
 */
using System.Net;
using System.Net.Sockets;
using Zelvorin.Game.platform;

namespace Zelvorin.Tests.Services;

public sealed class HttpWebClientTests
{
    [Theory]
    [InlineData("closed port")]
    [InlineData("not an address")]
    public void A_request_that_gets_no_answer_fails_without_throwing(string what)
    {
        var url = what == "closed port" ? "http://127.0.0.1:" + FreePort() + "/" : "::not a url::";
        using var client = new HttpWebClient();

        Assert.Equal(WebResult.Failed, client.Get(url, 5000, 80));
    }

    private static int FreePort()
    {
        // Port 0 lets the system choose a free port; stopping the listener leaves it closed, so
        // connecting should fail.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return port;
    }
}
