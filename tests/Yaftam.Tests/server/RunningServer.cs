/*
 * Starts the game server inside the test process and gives tests an HttpClient already pointed at
 * it. StartAsync is the only way in, because the constructor needs an address that exists only
 * once the server listens. Disposing the object stops the server but leaves the data folder to the
 * caller, so a second server can be started on the same data.
 */
using System.Text;
using Microsoft.AspNetCore.Builder;
using Yaftam.Server;

namespace Yaftam.Tests.Server;

/// <summary>The real game server on a free loopback port, with its data in a folder the test owns.</summary>
sealed class RunningServer : IAsyncDisposable
{
    readonly WebApplication app;

    RunningServer(WebApplication app, Uri address)
    {
        this.app = app;
        Address = address;
        Http = new HttpClient { BaseAddress = address, Timeout = TimeSpan.FromSeconds(20) };
    }

    public Uri Address { get; }

    public HttpClient Http { get; }

    /// <summary>
    /// The default request limit is high enough to keep the limiter out of the way of tests that
    /// aren't about it.
    /// </summary>
    public static async Task<RunningServer> StartAsync(string dataFolder, int requestsPerMinute = 100_000, string postgres = "",
        TimeProvider? time = null, Action<WebApplicationBuilder>? adjust = null)
    {
        var settings = new Dictionary<string, string?>
        {
            ["urls"] = "http://127.0.0.1:0",
            ["Yaftam:DataFolder"] = dataFolder,
            ["Yaftam:RequestsPerMinute"] = requestsPerMinute.ToString(),
            ["ConnectionStrings:Postgres"] = postgres,
            ["Logging:LogLevel:Default"] = "Warning",
        };
        var app = ServerApp.Build([], settings, time, adjust);
        // Initialisation comes before listening, and the address is read after it: with port 0 the
        // system picks the port only when the server binds.
        await ServerApp.InitialiseAsync(app);
        await app.StartAsync();
        return new RunningServer(app, ServerApp.ListeningAddress(app));
    }

    /// <summary>
    /// Fields are sent as a list of pairs, not a dictionary, so a test can send the same name
    /// twice.
    /// </summary>
    public Task<HttpResponseMessage> PostForm(string path, params (string Name, string Value)[] fields) =>
        Http.PostAsync(path, new FormUrlEncodedContent(fields.Select(f => new KeyValuePair<string, string>(f.Name, f.Value))));

    public Task<HttpResponseMessage> PostJson(string path, string json) =>
        Http.PostAsync(path, new StringContent(json, Encoding.UTF8, "application/json"));

    public async ValueTask DisposeAsync()
    {
        Http.Dispose();
        await app.StopAsync();
        await app.DisposeAsync();
    }
}
