using Liftshot.Server.Hosting;
using Liftshot.Server.Runs;

// The games service: "dotnet run --project src/Liftshot.Server -- [--urls URL] [--data-dir DIR] [--database CONNECTION]".
if (args.Contains("--help") || args.Contains("-h"))
{
    Console.WriteLine("usage: Liftshot.Server [--urls URL] [--data-dir DIR] [--database CONNECTION]");
    return 0;
}
var app = await ServerApp.CreateAsync(args, builder => builder.Services.AddSingleton<IRunVerifier, GameRunVerifier>());
await app.RunAsync();
return 0;
