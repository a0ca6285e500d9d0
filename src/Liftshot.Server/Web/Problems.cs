using Microsoft.AspNetCore.Http.HttpResults;

namespace Liftshot.Server.Web;

/// <summary>
/// Every refusal as an RFC 7807 problem: a status, a short title, and a detail that tells the
/// player or the client's author what to change. The type names the kind of refusal, so a
/// client can tell them apart without reading the words.
/// </summary>
public static class Problems
{
    public const string TypeBase = "https://liftshot.invalid/problems/";

    public static ProblemHttpResult Of(int status, string kind, string title, string detail) =>
        TypedResults.Problem(detail: detail, statusCode: status, title: title, type: TypeBase + kind);

    /// <summary>The kind a refusal names ("ticket-used"), for log lines; empty for any other result.</summary>
    public static string KindOf(IResult result) =>
        ((result as ProblemHttpResult)?.ProblemDetails.Type ?? (result as StatusProblem)?.ProblemDetails.Type) is { } type && type.StartsWith(TypeBase, StringComparison.Ordinal)
            ? type[TypeBase.Length..]
            : string.Empty;

    public static BadRequestProblem BadRequest(string kind, string detail) => new(Of(StatusCodes.Status400BadRequest, kind, "The request was refused.", detail));

    public static UnauthorizedProblem Unauthorized(string kind, string detail) => new(Of(StatusCodes.Status401Unauthorized, kind, "The request's signature was refused.", detail));

    public static NotFoundProblem NotFound(string kind, string detail) => new(Of(StatusCodes.Status404NotFound, kind, "Not found.", detail));

    public static ConflictProblem Conflict(string kind, string detail) => new(Of(StatusCodes.Status409Conflict, kind, "The request conflicts with what is stored.", detail));

    public static TooLargeProblem TooLarge(long limit) =>
        new(Of(StatusCodes.Status413PayloadTooLarge, "too-large", "The request is too large.", "A request body may have at most " + limit + " bytes."));

    public static UnprocessableProblem Unprocessable(string kind, string detail) => new(Of(StatusCodes.Status422UnprocessableEntity, kind, "The run was refused.", detail));

    /// <summary>Too many requests, of a limit that does not name itself.</summary>
    public static TooManyProblem TooMany(HttpContext context, TimeSpan retryAfter, string detail) => TooMany(context, retryAfter, "unnamed", detail);

    /// <summary>
    /// Too many requests: the client is told, in whole seconds, when to come back, and which
    /// limit turned it away (<paramref name="limit"/>, in the problem's "limit" member).
    /// </summary>
    public static TooManyProblem TooMany(HttpContext context, TimeSpan retryAfter, string limit, string detail)
    {
        context.Response.Headers.RetryAfter = Math.Max(1, (int)Math.Ceiling(retryAfter.TotalSeconds)).ToString(System.Globalization.CultureInfo.InvariantCulture);
        return new(TypedResults.Problem(detail: detail, statusCode: StatusCodes.Status429TooManyRequests, title: "Too many requests.", type: TypeBase + "too-many",
            extensions: new Dictionary<string, object?> { [Monitoring.Refusals.LimitMember] = limit }));
    }
}
