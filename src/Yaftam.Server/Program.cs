/*
 * Readies the store's schema before the server takes its first request.
 */
using Yaftam.Server;

var app = ServerApp.Build(args);
await ServerApp.InitialiseAsync(app);
await app.RunAsync();
