/*
 * Wraps a ready-made ProblemHttpResult in one sealed type per refusal status, and the status
 * reaches clients by two separate paths. At run time the base class forwards everything to the
 * wrapped problem, which writes the response. When endpoints are built, the framework calls the
 * static PopulateMetadata of the declared return type, with no instance at hand, so each type
 * repeats its status as a constant. The factories in Problems keep the two in step by pairing each
 * type with a problem of the same status.
 */
using System.Reflection;
using Microsoft.AspNetCore.Http.HttpResults;
using Microsoft.AspNetCore.Http.Metadata;
using Microsoft.AspNetCore.Mvc;

namespace Liftshot.Server.Web;

/// <summary>
/// A refusal whose status is in its type, so an endpoint that returns it says so in its
/// signature (and in the OpenAPI document): written as the problem it wraps.
/// </summary>
public abstract class StatusProblem(ProblemHttpResult problem) : IResult, IStatusCodeHttpResult, IValueHttpResult, IContentTypeHttpResult
{
    /// <summary>
    /// Problems.KindOf reads the type URI through this, since a wrapper is not itself a
    /// ProblemHttpResult and would fail that cast.
    /// </summary>
    public ProblemDetails ProblemDetails => problem.ProblemDetails;

    public int? StatusCode => problem.StatusCode;

    public string? ContentType => problem.ContentType;

    object? IValueHttpResult.Value => problem.ProblemDetails;

    public Task ExecuteAsync(HttpContext httpContext) => problem.ExecuteAsync(httpContext);

    /// <summary>
    /// Adds a description only: it neither sets nor checks the status sent, so a wrapper built
    /// around a 400 but declaring 409 would answer 400.
    /// </summary>
    protected static void Declare(EndpointBuilder builder, int status) =>
        builder.Metadata.Add(new ProducesResponseTypeMetadata(status, typeof(ProblemDetails), ["application/problem+json"]));
}

public sealed class BadRequestProblem(ProblemHttpResult problem) : StatusProblem(problem), IEndpointMetadataProvider
{
    public static void PopulateMetadata(MethodInfo method, EndpointBuilder builder) => Declare(builder, StatusCodes.Status400BadRequest);
}

public sealed class UnauthorizedProblem(ProblemHttpResult problem) : StatusProblem(problem), IEndpointMetadataProvider
{
    public static void PopulateMetadata(MethodInfo method, EndpointBuilder builder) => Declare(builder, StatusCodes.Status401Unauthorized);
}

public sealed class NotFoundProblem(ProblemHttpResult problem) : StatusProblem(problem), IEndpointMetadataProvider
{
    public static void PopulateMetadata(MethodInfo method, EndpointBuilder builder) => Declare(builder, StatusCodes.Status404NotFound);
}

public sealed class ConflictProblem(ProblemHttpResult problem) : StatusProblem(problem), IEndpointMetadataProvider
{
    public static void PopulateMetadata(MethodInfo method, EndpointBuilder builder) => Declare(builder, StatusCodes.Status409Conflict);
}

public sealed class TooLargeProblem(ProblemHttpResult problem) : StatusProblem(problem), IEndpointMetadataProvider
{
    public static void PopulateMetadata(MethodInfo method, EndpointBuilder builder) => Declare(builder, StatusCodes.Status413PayloadTooLarge);
}

public sealed class UnprocessableProblem(ProblemHttpResult problem) : StatusProblem(problem), IEndpointMetadataProvider
{
    public static void PopulateMetadata(MethodInfo method, EndpointBuilder builder) => Declare(builder, StatusCodes.Status422UnprocessableEntity);
}

/// <summary>
/// The wrapped problem does not carry Retry-After; Problems.TooMany sets that header on the
/// response before constructing this.
/// </summary>
public sealed class TooManyProblem(ProblemHttpResult problem) : StatusProblem(problem), IEndpointMetadataProvider
{
    public static void PopulateMetadata(MethodInfo method, EndpointBuilder builder) => Declare(builder, StatusCodes.Status429TooManyRequests);
}
