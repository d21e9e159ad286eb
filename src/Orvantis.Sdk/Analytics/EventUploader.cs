/*
 * Packs the oldest ready records into one JSON body, compresses it off the calling thread and
 * posts it, then tells the queue the outcome. Flush allows one batch in flight; its records leave
 * the queue only on confirmation, so a failed batch is offered again once the backoff is due.
 * SendAlone goes around both the batch flag and the backoff.
 */
using System.Collections;
using System.Text;

namespace Kestrune;

/// <summary>Sends the ready records to the publisher, one gzip batch at a time, backing off while that fails.</summary>
/// <param name="flushBaseUrl">Where the batches go, less the game and the version.</param>
sealed class EventUploader(string flushBaseUrl, EventQueue queue)
{
    /// <summary>
    /// A reply without this text counts as a failure, even if the request itself went through.
    /// </summary>
    const string Receipt = "RecordId";

    readonly Backoff _backoff = new();
    bool _isSending;

    public void Flush()
    {
        // The queue is asked last, since NextBatch may rewrite its file. An empty batch ends the
        // matter here.
        if (_isSending || !_backoff.IsDue || queue.NextBatch() is not [_, ..] batch)
            return;
        _isSending = true;
        Routine.Start(Upload(batch, Finish));

        void Finish(bool confirmed)
        {
            // Cleared first, or the Flush at the end of this method would return at once.
            _isSending = false;
            if (!confirmed)
            {
                _backoff.Failed();
                return;
            }
            _backoff.Succeeded();
            queue.ConsumeSuccessfulEvents(batch);
            if (queue.IsBatchDue)
                Flush();
        }
    }

    /// <summary>Sends one record apart from the batches. It joins them, first in line, only if that fails.</summary>
    public void SendAlone(string record) =>
        Routine.Start(
            Upload(
                [record],
                confirmed =>
                {
                    if (!confirmed)
                        queue.PutFirst(record);
                }
            )
        );

    IEnumerator Upload(List<string> records, Action<bool> ended)
    {
        var gameId = KestruneSDKConfig.Current?.KsGameId ?? "";
        var isTest = KestruneSDK.Instance.IsTestDevice;
        var packing = Task.Run(() => KSGZipUtil.Compress(Body(gameId, isTest, records)));
        yield return packing;
        yield return ApiRequestDEPRECATED.Post(
            $"{flushBaseUrl}/{Uri.EscapeDataString(gameId)}/v{KSEventService.Version}",
            packing.FinishedResult(),
            new() { ["Content-Type"] = "application/json", ["Content-Encoding"] = "gzip" },
            reply => ended(reply.Contains(Receipt, StringComparison.Ordinal)),
            (_, _) => ended(false)
        );
    }

    static string Body(string gameId, bool isTest, List<string> records)
    {
        var body = new StringBuilder(
            records.Sum(record => record.Length) + records.Count + KSEventService.MetaDataLength
        );
        body.Append("{\"game_id\":")
            .Append(Json.Serialize(gameId))
            .Append(",\"is_test\":")
            .Append(Json.Serialize(isTest));
        // The records are already JSON text and go in unquoted: {"a":1} and {"b":2} become
        // [{"a":1},{"b":2}].
        body.Append(",\"events\":[").AppendJoin(',', records).Append("]}");
        return body.ToString();
    }
}
