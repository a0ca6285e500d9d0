/*
 * Picks one of three jobs from the command line: moderation, a store command, or the web server
 * itself. The first two return their command's own exit code without building the web application.
 * Help exits with 0, and a bad argument or setting exits with 2.
 */
using Liftshot.Server.Hosting;
using Liftshot.Server.Moderation;
using Liftshot.Server.Operations;
using Liftshot.Server.Runs;

// The games server: "dotnet run --project src/Liftshot.Server -- [--urls URL] [--data-dir DIR] [--database CONNECTION]".
const string Usage = "usage: Liftshot.Server [--urls URL] [--data-dir DIR] [--database CONNECTION] (or LIFTSHOT_DATABASE); "
    + "Liftshot.Server backup FILE | restore FILE [--data-dir DIR | --database CONNECTION]; "
    + "Liftshot.Server admin ... moderates (admin --help); see docs/SERVER.md";
// Tested before the help check below, so that "admin --help" reaches the moderation command
// instead of printing the server's usage.
if (args.Length > 0 && args[0] == "admin")
{
    return await AdminCommand.RunAsync(args[1..], Console.Out, Console.Error);
}
if (StoreCommands.Handles(args))
{
    return await StoreCommands.RunAsync(args, Console.Out, Console.Error);
}
if (args.Contains("--help") || args.Contains("-h"))
{
    Console.WriteLine(Usage);
    return 0;
}
if (ServerArguments.Problem(args) is { } problem)
{
    Console.Error.WriteLine(problem + "; " + Usage);
    return 2;
}
WebApplication app;
try
{
    app = await ServerApp.CreateAsync(args, builder => builder.Services.AddSingleton<IRunVerifier, GameRunVerifier>());
}
catch (SettingException e)
{
    Console.Error.WriteLine(e.Message + "; see docs/SERVER.md");
    return 2;
}
await app.RunAsync();
return 0;
