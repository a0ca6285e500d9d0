namespace Liftshot.Server.Hosting;

/// <summary>A setting the server cannot use, said in one line (the server then does not start).</summary>
public sealed class SettingException(string message) : Exception(message);
