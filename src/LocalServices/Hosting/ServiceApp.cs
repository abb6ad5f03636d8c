/*
 * Builds the web application that carries the services. An empty builder gets Kestrel, routing,
 * the clock, the database and the signing key; then each service makes its tables and maps its
 * routes. The caller decides where to listen, through a callback, and starts the finished app
 * itself. What a route throws comes back through one middleware, which turns it into a JSON reply
 * with a status code.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace ZestyRoamer.LocalServices;

/// <summary>Makes one web application of the services.</summary>
static class ServiceApp
{
    /// <param name="listen">Says where to listen.</param>
    public static WebApplication Build(ServiceSetup setup, Action<WebApplicationBuilder> listen)
    {
        // An empty builder brings no configuration files and no logging of its own, so whatever
        // the app needs has to be added below.
        var builder = WebApplication.CreateEmptyBuilder(new() { ContentRootPath = AppContext.BaseDirectory });
        builder
            .WebHost.UseKestrelCore()
            .ConfigureKestrel(server => server.Limits.MaxRequestBodySize = BodyLimit.Default);
        // The two factories run when something first asks for their service. The shift turns MiB
        // into bytes: 1024 << 20 is 1,073,741,824.
        builder
            .Services.AddRoutingCore()
            .AddSingleton(setup.Clock)
            .AddSingleton(_ => new Database(
                Path.Combine(setup.DataFolder, "services"),
                setup.Limits.DataCeilingMiB << 20
            ))
            .AddSingleton(services =>
            {
                // The database makes the folder, for its owner alone.
                services.GetRequiredService<Database>();
                return SigningKey.InFolder(Path.Combine(setup.DataFolder, "services"));
            })
            .Configure<RouteHandlerOptions>(routes => routes.ThrowOnBadRequest = true)
            .ConfigureHttpJsonOptions(json => BeStrict(json.SerializerOptions));
        // Has to come before Build, after which no more services can be added.
        listen(builder);

        var app = builder.Build();
        app.Use((context, next) => AnswerFailures(context, next, setup.Log));
        // Asking for both now opens the file and the key before any route exists, so a folder that
        // cannot be used fails Build and not some later request.
        var database = app.Services.GetRequiredService<Database>();
        var key = app.Services.GetRequiredService<SigningKey>();
        foreach (var service in ServiceList.Create(database, key, setup))
        {
            database.Transact(tx =>
            {
                // One transaction for each service: if its upgrade throws, its new tables go too,
                // while those of the services before it stay.
                tx.Run(service.Tables);
                service.Upgrade(tx);
            });
            service.Map(app);
        }
        return app;
    }

    // A body that lacks a member, or has null for one, never reaches a route.
    static void BeStrict(JsonSerializerOptions json)
    {
        // A member AppId is read from, and written as, app_id.
        json.PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower;
        // The web defaults would also take a number in quotes, such as "5".
        json.NumberHandling = JsonNumberHandling.Strict;
        json.RespectNullableAnnotations = json.RespectRequiredConstructorParameters = true;
    }

    static async Task AnswerFailures(HttpContext context, RequestDelegate next, ILogger log)
    {
        try
        {
            await next(context);
        }
        catch (Refusal refusal)
        {
            // Headers must be set before the body is written, as they cannot change once the reply
            // has started.
            if (refusal.RetryAfter is { } seconds)
                context.Response.Headers.RetryAfter = seconds.ToString(CultureInfo.InvariantCulture);
            await Answer(refusal.Status, refusal.Message, refusal.Reason);
        }
        catch (BadHttpRequestException malformed)
        {
            // ThrowOnBadRequest brings bodies that cannot be bound here. The exception has its own
            // status, such as 413 for a body over the limit.
            await Answer(malformed.StatusCode, "The request is incomplete or malformed.");
        }
        catch (Exception fault) when (!context.RequestAborted.IsCancellationRequested)
        {
            // The details go to the log and the client gets only a fixed sentence. If the client
            // has already gone, the filter lets the exception pass on.
            log.LogError("The local services failed at {Path}: {Fault}", context.Request.Path, fault);
            await Answer(StatusCodes.Status500InternalServerError, "The service has failed.");
        }

        // The sign-in service answers in the shape that every client of its protocol reads.
        Task Answer(int code, string message, string? reason = null) =>
            Results
                .Json(
                    context.Request.Path.StartsWithSegments("/auth")
                        ? new AuthRefusal(
                            code,
                            reason ?? (code < 500 ? "validation_failed" : "unexpected_failure"),
                            message
                        )
                        : (object)
                            new
                            {
                                code,
                                message,
                                reason,
                            },
                    statusCode: code
                )
                .ExecuteAsync(context);
    }

    /// <summary>
    /// Goes out as code, error_code and msg. A 400 without a reason gets validation_failed.
    /// </summary>
    sealed record AuthRefusal(int Code, string ErrorCode, string Msg);
}
