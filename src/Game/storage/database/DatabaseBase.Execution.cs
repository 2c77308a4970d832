using Lumora.Jobs;
using SQLitePCL;

namespace GubboRun.Game;

// Running one job on the calling thread.
public abstract partial class DatabaseBase
{
    const int RowLimit = 10_000;

    /// <summary>The serial number of the newest save written for each account. Guarded by the connection's lock.</summary>
    readonly Dictionary<long, int> newestSaveWritten = [];

    /// <summary>
    /// The generation of each account's stored row as this copy last read or wrote it, 0 for none. A newer one in the table was
    /// written by another copy of the game. Guarded by the connection's lock.
    /// </summary>
    readonly Dictionary<long, long> storedGenerations = [];

    public bool executeNonSelect(Job job, bool setDone) => Execute(job, Job.WRITE_ONLY, setDone);

    public bool executeSelect(Job job, bool setDone) => Execute(job, Job.READ, setDone);

    public bool executeNonSelect(string statement) => executeNonSelect(new JobWriteDummy(statement), setDone: true);

    bool Execute(Job job, bool read, bool setDone)
    {
        lock (db.myLock)
        {
            bool succeeded = Run(job, read);
            if (job.onDoneThreaded == 1)
                job.onDone?.Invoke(job);
            if (setDone)
                job.Finish();
            return succeeded;
        }
    }

    /// <summary>The caller holds the connection's lock. A failure is left in the job's done code.</summary>
    bool Run(Job job, bool read)
    {
        // The save at a session's end is written at once, and so can overtake one that a level load left in the queue.
        var save = job as UpdateSaveData;
        if (save is not null && save.instanceID < newestSaveWritten.GetValueOrDefault(save.accountId))
            return true;
        if (save is not null && WhyRowIsUncopied(save.accountId) is { } uncopied)
            return Fail(job, save, JobDoneBase.CustomCheckFailed, uncopied, StoredSave.Safe);

        if (!read && WhyGoneFileStaysGone() is { } unmade)
            return Fail(job, save, JobDoneBase.ExecuteFail, unmade, StoredSave.Lost);
        if (save is not null)
        {
            HoldTheFolder();
            save.storedGenerationHeld = StoredGenerationHeld(save);
        }

        if (RunStatementOf(job, save, read) is { } failure)
            return Fail(job, save, failure, Explain(failure), db.LostItsFile ? StoredSave.Lost : StoredSave.Safe);
        if (save is not null && db.Changes == 0)
            return Fail(job, save, JobDoneBase.CustomCheckFailed, WhyANewerSaveStays(save), StoredSave.Overtaken);

        if (job.returnRowid != 0 && job.done == JobDoneBase.NotDone)
            job.returnRowid = db.LastInsertRowId;
        if (job is ReadSaveData stored)
            storedGenerations[stored.accountId] = stored.StoredGeneration;
        if (save is not null)
        {
            storedGenerations[save.accountId] = save.generationCount;
            newestSaveWritten[save.accountId] = save.instanceID;
            SaveOutcome.Written();
        }

        return true;
    }

    /// <summary>
    /// A failed job. A failed save whose stored progress is no longer this copy's, as when another copy wrote over it or the file is
    /// gone, keeps the progress beside the save instead, so that it is not lost at the exit.
    /// </summary>
    bool Fail(Job job, UpdateSaveData? save, JobDoneBase failure, string why, StoredSave stored)
    {
        job.done = failure;
        job.Failure = why;
        if (save is not null)
            SaveOutcome.Failed(why, stored, stored == StoredSave.Safe ? null : KeepUnwritten(save));
        return false;
    }

    // A save that throws is a failed save as well, whoever catches the exception.
    JobDoneBase? RunStatementOf(Job job, UpdateSaveData? save, bool read)
    {
        try
        {
            return RunStatement(job, read);
        }
        catch (Exception exception) when (save is not null)
        {
            SaveOutcome.Threw(exception);
            throw;
        }
    }

    // Read at once: the next statement on the connection, such as a rollback, forgets the library's reason.
    string Explain(JobDoneBase failure) => failure == JobDoneBase.DatabaseNotOpen
        ? "the save file is closed"
        : db.LastFailure ?? $"the game could not use the save file ({failure})";

    JobDoneBase? RunStatement(Job job, bool read)
    {
        if (!db.isOpen)
            return JobDoneBase.DatabaseNotOpen;

        string? statement = job.getStatement();
        if (string.IsNullOrEmpty(statement))
        {
            Log.WriteErrorThreaded($"no statement {job.id}");
            return JobDoneBase.PrepareFailed;
        }

        using var prepared = db.Prepare(statement);
        if (prepared is null)
            return JobDoneBase.PrepareFailed;

        job.writeValues(prepared);
        if (job.errors != 0)
        {
            db.ReportBindFailure(statement);
            return JobDoneBase.BindValuesFail;
        }

        if (read)
            return ReadRows(job, prepared, statement);
        return db.StepToEnd(prepared, statement) ? null : JobDoneBase.ExecuteFail;
    }

    JobDoneBase? ReadRows(Job job, sqlite3_stmt prepared, string statement)
    {
        bool stepped = db.StepThroughRows(prepared, statement, RowLimit, () =>
        {
            job.readValues(prepared);
            return job.errors == 0;
        });
        if (!stepped)
            return JobDoneBase.ExecuteFail;
        if (job.errors == 0)
            return null;

        Log.WriteErrorThreaded($"error reading values {statement}: {db.ErrorMessage}");
        return JobDoneBase.ReadValuesFail;
    }
}
