/*
 * Runs the server on the system clock until it shuts down.
 */
using Orvanta.Server;

await GameServer.Build(args, TimeProvider.System).RunAsync();
