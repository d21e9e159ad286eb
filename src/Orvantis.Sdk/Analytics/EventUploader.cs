using System.Collections;

namespace Kestrune;

/// <summary>Sends the ready records to the publisher, one gzip batch at a time, backing off while that fails.</summary>
sealed class EventUploader(string host, EventQueue queue)
{
    const string Receipt = "RecordId";

    readonly Backoff _backoff = new();
    bool _isSending;

    public void Flush()
    {
        if (_isSending || !_backoff.IsDue || queue.NextBatch() is not [_, ..] batch)
            return;
        _isSending = true;
        Routine.Start(Upload(batch, Finish));

        void Finish(bool confirmed)
        {
            _isSending = false;
            if (!confirmed)
            {
                _backoff.Failed();
                return;
            }
            _backoff.Succeeded();
            queue.Confirm(batch);
            if (queue.IsBatchDue)
                Flush();
        }
    }

    /// <summary>Sends one record apart from the batches. It joins them only if that fails.</summary>
    public void SendAlone(string record) =>
        Routine.Start(
            Upload(
                [record],
                confirmed =>
                {
                    if (!confirmed)
                        queue.AddReady(record);
                }
            )
        );

    IEnumerator Upload(List<string> records, Action<bool> ended)
    {
        var gameId = KestruneSDKConfig.Current?.KsGameId ?? "";
        var head =
            $"{{\"game_id\":{Json.Serialize(gameId)},\"is_test\":{Json.Serialize(KestruneSDK.Instance.IsTestDevice)}";
        var packing = Task.Run(() => KSGZipUtil.Compress($"{head},\"events\":[{string.Join(',', records)}]}}"));
        yield return packing;
        ApiRequest
            .Post(
                $"{host}/analytics/{Uri.EscapeDataString(gameId)}/v{KSEventService.Version}",
                new() { ["Content-Type"] = "application/json", ["Content-Encoding"] = "gzip" },
                packing.FinishedResult()
            )
            .OnTrue(reply => ended(reply.Contains(Receipt, StringComparison.Ordinal)))
            .OnFalse(() => ended(false));
    }
}
