using System.Threading.RateLimiting;
using Microsoft.Extensions.Options;
using Yaftam.Server.Endpoints;
using Yaftam.Server.Input;
using Yaftam.Server.Storage;

namespace Yaftam.Server;

/// <summary>Builds the server: its settings, store, limits and endpoints. Program, tests and benchmarks all start it here.</summary>
public static class ServerApp
{
    /// <param name="settings">settings laid over the configuration files and environment (tests pass the data folder and a port).</param>
    /// <param name="time">the clock of the date endpoint and the stored moments; the system's unless given.</param>
    /// <param name="adjust">last changes to the builder (tests add a log listener).</param>
    public static WebApplication Build(string[] args, IReadOnlyDictionary<string, string?>? settings = null, TimeProvider? time = null,
        Action<WebApplicationBuilder>? adjust = null)
    {
        var builder = WebApplication.CreateBuilder(new WebApplicationOptions { Args = args, ContentRootPath = AppContext.BaseDirectory });
        if (settings is not null) builder.Configuration.AddInMemoryCollection(settings);
        if (string.IsNullOrWhiteSpace(builder.Configuration["urls"])) builder.WebHost.UseUrls(ServerOptions.DefaultUrl);

        var options = builder.Configuration.GetSection(ServerOptions.Section).Get<ServerOptions>() ?? new ServerOptions();
        builder.Services.Configure<ServerOptions>(builder.Configuration.GetSection(ServerOptions.Section));
        builder.WebHost.ConfigureKestrel(k => k.Limits.MaxRequestBodySize = Math.Max(options.EventsBodyLimit, options.FormBodyLimit) + 1);

        builder.Services.AddSingleton(time ?? TimeProvider.System);
        builder.Services.AddSingleton(s => new GameCalendar(s.GetRequiredService<TimeProvider>(),
            GameCalendar.FindZone(options.TimeZone, s.GetRequiredService<ILoggerFactory>().CreateLogger("Yaftam.Server"))));
        string? postgres = builder.Configuration.GetConnectionString(ServerOptions.PostgresConnectionName);
        builder.Services.AddSingleton<IGameRepository>(_ => string.IsNullOrWhiteSpace(postgres)
            ? new SqliteGameRepository(Path.Combine(options.ResolvedDataFolder(), ServerOptions.DatabaseFileName))
            : new PostgresGameRepository(postgres));
        AddRateLimiter(builder.Services, options.RequestsPerMinute);
        adjust?.Invoke(builder);

        var app = builder.Build();
        app.UseRateLimiter();
        app.Use(RefuseBadInput);
        DateEndpoint.Map(app);
        RatingEndpoint.Map(app);
        FeedbackEndpoint.Map(app);
        EventsEndpoint.Map(app);
        ReportEndpoint.Map(app);
        return app;
    }

    /// <summary>Creates or upgrades the store's schema; call before the server starts taking requests.</summary>
    public static async Task InitialiseAsync(WebApplication app, CancellationToken cancel = default)
    {
        var store = app.Services.GetRequiredService<IGameRepository>();
        await store.InitialiseAsync(cancel);
        app.Logger.LogInformation("Storing in {Store}.", store.Description);
    }

    /// <summary>The address the server listens on once started (the real port when asked for port 0).</summary>
    public static Uri ListeningAddress(WebApplication app) =>
        new(app.Urls.First().Replace("://[::]", "://127.0.0.1").Replace("://0.0.0.0", "://127.0.0.1"));

    // One fixed window per client address; behind a proxy every player shares the proxy's address, so a deployment
    // there raises the limit rather than trusting forwarded headers it cannot check.
    static void AddRateLimiter(IServiceCollection services, int perMinute) =>
        services.AddRateLimiter(limits =>
        {
            limits.RejectionStatusCode = StatusCodes.Status429TooManyRequests;
            limits.GlobalLimiter = PartitionedRateLimiter.Create<HttpContext, string>(context =>
                RateLimitPartition.GetFixedWindowLimiter(context.Connection.RemoteIpAddress?.ToString() ?? "unknown",
                    _ => new FixedWindowRateLimiterOptions { PermitLimit = Math.Max(1, perMinute), Window = TimeSpan.FromMinutes(1), QueueLimit = 0 }));
        });

    static async Task RefuseBadInput(HttpContext context, RequestDelegate next)
    {
        try { await next(context); }
        catch (Exception e) when (e is Refusal or BadHttpRequestException && !context.Response.HasStarted)
        {
            string reason = e is Refusal ? e.Message : "unreadable request";
            context.RequestServices.GetRequiredService<ILoggerFactory>().CreateLogger("Yaftam.Server")
                .LogInformation("Refused {Method} {Path}: {Reason}.", context.Request.Method, context.Request.Path, reason);
            context.Response.StatusCode = StatusCodes.Status400BadRequest;
            context.Response.ContentType = "text/plain; charset=utf-8";
            await context.Response.WriteAsync(reason);
        }
    }
}
