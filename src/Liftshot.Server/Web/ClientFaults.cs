using Microsoft.AspNetCore.Diagnostics;

namespace Liftshot.Server.Web;

/// <summary>
/// A request the framework itself finds malformed (a body past the server's cap, a header or a
/// value it cannot read) is the client's fault: it is answered with that fault's 4xx as a
/// problem, and it leaves no stack trace in the log. Anything else is still a 500 and logged.
/// </summary>
public static class ClientFaults
{
    public static ExceptionHandlerOptions Options() => new()
    {
        StatusCodeSelector = e => e is BadHttpRequestException bad ? bad.StatusCode : StatusCodes.Status500InternalServerError,
        SuppressDiagnosticsCallback = context => context.Exception is BadHttpRequestException,
    };
}
