using Liftshot.Server.Boards;
using Liftshot.Server.Players;
using Liftshot.Server.Runs;
using Liftshot.Server.Web;

namespace Liftshot.Server.Hosting;

/// <summary>
/// The answers of the endpoints whose handlers pass through several steps that each may refuse
/// (and so return the common result type): declared here, status by status, for the OpenAPI
/// document, beside the typed handlers that declare their own. Every endpoint may also be
/// turned away by the address's allowance (429).
/// </summary>
public static class ApiAnswers
{
    private const string Problem = "application/problem+json";

    public static RouteHandlerBuilder AnswersSignIn(this RouteHandlerBuilder endpoint) => endpoint
        .Produces<PlayerAnswer>(StatusCodes.Status201Created)
        .Produces<PlayerAnswer>(StatusCodes.Status200OK)
        .Refuses(400, 401, 409, 413, 429);

    public static RouteHandlerBuilder AnswersRun(this RouteHandlerBuilder endpoint) => endpoint
        .Produces<RunAnswer>(StatusCodes.Status201Created)
        .Produces<RunAnswer>(StatusCodes.Status200OK)
        .Refuses(400, 401, 403, 404, 409, 413, 422, 429);

    public static RouteHandlerBuilder AnswersAround(this RouteHandlerBuilder endpoint) => endpoint
        .Produces<BoardAround>(StatusCodes.Status200OK)
        .Refuses(400, 401, 404, 429);

    /// <summary>A file is no JSON: its type is said here.</summary>
    public static RouteHandlerBuilder AnswersReplay(this RouteHandlerBuilder endpoint) => endpoint
        .Produces<byte[]>(StatusCodes.Status200OK, "application/octet-stream");

    /// <summary>The store down is 503 with the same answer.</summary>
    public static RouteHandlerBuilder AnswersHealth(this RouteHandlerBuilder endpoint) => endpoint
        .Produces<Health.Answer>(StatusCodes.Status503ServiceUnavailable);

    /// <summary>Every endpoint of the API: the address's allowance, and a request the framework cannot read.</summary>
    public static TBuilder RefusesAnywhere<TBuilder>(this TBuilder endpoints)
        where TBuilder : IEndpointConventionBuilder =>
        endpoints.ProducesProblem(StatusCodes.Status429TooManyRequests, Problem).ProducesProblem(StatusCodes.Status400BadRequest, Problem);

    private static RouteHandlerBuilder Refuses(this RouteHandlerBuilder endpoint, params int[] statuses)
    {
        foreach (var status in statuses)
        {
            endpoint.ProducesProblem(status, Problem);
        }
        return endpoint;
    }
}
