using System.Text;
using Lumora.Jobs;
using SQLitePCL;

namespace GubboRun.Game;

public abstract partial class DatabaseBase
{
    public enum JobDoneBase : short
    {
        NotDone = 0,
        Done = 1,
        DatabaseNotOpen = 2,
        PrepareFailed = 3,
        BindValuesFail = 4,
        ReadValuesFail = 5,
        ExecuteFail = 6,
        CustomCheckFailed = 7,
    }

    /// <summary>One statement with its binds and its row reading. Values are bound and read in the order of the helper calls.</summary>
    public abstract class Job(ID id, bool read)
    {
        public const bool READ = true;
        public const bool WRITE_ONLY = false;

        /// <summary>In <see cref="returnRowid"/>: asks for the inserted row's id, and stays when there is no such row.</summary>
        public const long NoRowid = -1;

        static int _instanceID;

        public readonly ID id = id;
        public readonly bool read = read;
        public readonly int instanceID = Interlocked.Increment(ref _instanceID);
        public long returnRowid;
        public volatile JobDoneBase done;
        public byte errors;

        /// <summary>1 runs the callback on the database thread, inside the connection's lock.</summary>
        public byte onDoneThreaded;
        public OnDoneDelegate? onDone;

        /// <summary>The database thread has finished with the job, and the next check on the main thread runs its callback.</summary>
        public volatile bool HandedBack;

        /// <summary>Why the job failed, in words that a player can act on; null unless it failed.</summary>
        public string? Failure { get; internal set; }

        sqlite3_stmt? ptr;
        int c;

        // A net for a job that was made and forgotten. It comes late or never, so nothing may rely on it.
        ~Job()
        {
            if (done != JobDoneBase.NotDone)
                return;

            try
            {
                if (_instance is { } database)
                    database.Execute(this, read, setDone: true);
                else
                    Log.WriteErrorThreaded("db instance is null");
                Log.WriteErrorThreaded($"someone forgot to execute job! {id} {getStatement()}");
            }
            catch (Exception e)
            {
                EngineLog.Exception(e);
            }
        }

        public abstract string? getStatement();

        public void writeValues(sqlite3_stmt statement)
        {
            (ptr, c) = (statement, 1);
            _writeValues();
            ptr = null;
        }

        public void readValues(sqlite3_stmt statement)
        {
            (ptr, c) = (statement, 0);
            _readValues();
            ptr = null;
        }

        internal void Finish()
        {
            if (done == JobDoneBase.NotDone)
                done = JobDoneBase.Done;
        }

        /// <summary>Marks a job whose statement was rolled back or never ran.</summary>
        internal void Abandon()
        {
            if (returnRowid != 0)
                returnRowid = NoRowid;
            done = JobDoneBase.ExecuteFail;
        }

        protected virtual void _readValues()
        {
        }

        protected virtual void _writeValues()
        {
        }

        protected void writeInt16(short value) => writeInt32(value);

        protected void writeInt32(int value) => CheckBind(raw.sqlite3_bind_int(ptr, c++, value));

        protected void writeInt64(long value) => CheckBind(raw.sqlite3_bind_int64(ptr, c++, value));

        protected void writeFloat(float value) => writeDouble(value);

        protected void writeDouble(double value) => CheckBind(raw.sqlite3_bind_double(ptr, c++, value));

        protected void writeByteArray(byte[] value) => CheckBind(raw.sqlite3_bind_blob(ptr, c++, value));

        protected void writeString(string? value) => CheckBind(raw.sqlite3_bind_text(ptr, c++, value ?? ""));

        protected short readInt16() => short.CreateSaturating(readInt32());

        protected int readInt32() => raw.sqlite3_column_int(ptr, c++);

        protected long readInt64() => raw.sqlite3_column_int64(ptr, c++);

        protected float readFloat() => (float)readDouble();

        protected double readDouble() => raw.sqlite3_column_double(ptr, c++);

        protected string readString() => Encoding.UTF8.GetString(raw.sqlite3_column_blob(ptr, c++));

        protected byte[] readByteArray() => raw.sqlite3_column_blob(ptr, c++).ToArray();

        void CheckBind(int code)
        {
            if (code != SQLite.SQLITE_OK)
                errors = 1;
        }
    }

    /// <summary>A statement without binds or rows.</summary>
    public class JobWriteDummy(string statement) : Job(ID.WriteDummy, WRITE_ONLY)
    {
        public override string getStatement() => statement;
    }

    /// <summary>Reads the first column of the last row.</summary>
    public class JobReadInt(string statement) : Job(ID.ReadInt, READ)
    {
        public int value;

        public override string getStatement() => statement;

        protected override void _readValues() => value = readInt32();
    }

    /// <summary>Reads the first column of the last row; the value stays null without a row.</summary>
    public class JobReadString(string statement) : Job(ID.ReadString, READ)
    {
        public string? value;

        public override string getStatement() => statement;

        protected override void _readValues() => value = readString();
    }
}
