/*
 * Checks the server's database once the load is over: it counts the runs stored with a ticket,
 * figures and a judgement, prints one as a sample, and returns whether the count matches the
 * accepted posts, which helps decide the program's exit code.
 */
using Liftshot.Server.Moderation;
using Liftshot.Server.Storage;
using Microsoft.Extensions.DependencyInjection;

namespace Liftshot.ServerLoad;

/// <summary>After the load: every accepted run was played under its ticket and kept with its figures and the rule's judgement.</summary>
internal static class TicketedFigures
{
    public static async Task<bool> ReportAsync(IServiceProvider services, int accepted, TextWriter report)
    {
        var db = services.GetRequiredService<Database>();
        await using var connection = await db.OpenAsync(CancellationToken.None);
        await using var count = Database.Command(connection,
            "SELECT COUNT(*) FROM runs WHERE ticket_id IS NOT NULL AND figures IS NOT NULL AND judgement IS NOT NULL");
        var withFigures = Convert.ToInt64(await count.ExecuteScalarAsync(), System.Globalization.CultureInfo.InvariantCulture);
        // The lowest id gives the sample; when no row has figures its line is skipped and the
        // count alone decides.
        await using var sample = Database.Command(connection, "SELECT judgement, figures FROM runs WHERE figures IS NOT NULL ORDER BY id LIMIT 1");
        await using var reader = await sample.ExecuteReaderAsync();
        if (await reader.ReadAsync())
        {
            report.WriteLine("a run's kept figures: " + FiguresLine.Of(reader.GetString(1)) + "; judged " + reader.GetString(0));
        }
        report.WriteLine("accepted runs kept under their ticket with their figures and judgement: " + withFigures + " of " + accepted);
        // The count spans the whole table, so equality needs a database that held no such runs
        // before this load.
        return withFigures == accepted;
    }
}
