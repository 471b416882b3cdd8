#!/usr/bin/env python3
"""Checks from outside that the game server refuses a file of its data folder that it cannot use in one line, naming the file and
what to do, and keeps nothing of the call; that a whole record placed in another player's row is refused as damaged; and, given the
game's own command, that the game says the same in one line and leaves its profile as it was, and that its profile is its owner's
alone, so that another user of the machine cannot log in as the player.

It shares nothing with the game: the wire is that of replay_check.py beside it, the database is changed with Python's own sqlite3,
and the server and the game are programs that it starts and stops. The faults need what only the system's administrator may do
(an immutable file, another user); run as root, after a build, for instance

    VANTOR_SIGNING_TEXT=abc1234 tools/loopback/storage_check.py --game ./play.sh -- \\
        dotnet artifacts/bin/QuorVale.Server/release/QuorVale.Server.dll

The game needs a display. Everything happens under a fresh temporary folder; the checker prints what it did and saw, and exits 1 if
anything was not as it should be.
"""

import argparse
import json
import os
import pwd
import shutil
import signal
import sqlite3
import stat
import subprocess
import sys
import tempfile
import time
import uuid

sys.dont_write_bytecode = True

import integrity_check as outside  # noqa: E402
import replay_check as wire  # noqa: E402

PLAYER_INFO = "105002"
UNUSABLE, FULL, DAMAGED = 503, 507, 422
OTHER_USER = "vantor-other"
GAME_PATIENCE = 300


def detail_line(answer):
    """The `message` of the MaintenanceErrorProto in the envelope's `data`, or None."""
    for number, data in wire.fields(answer):
        if number == 1:
            for inner, value in wire.fields(data):
                if inner == 4:
                    return value.decode()
    return None


def chattr(change, path):
    subprocess.run(["chattr", change, path], check=True)


def refused_in_one_line(what, status, answer, lines, path, told, expected=UNUSABLE):
    line = detail_line(answer)
    print(f"  {what}: {status}, detail {line!r}; server's error output {lines}")
    wire.expect(f"{what}: the status", status, expected)
    wire.expect(f"{what}: the detail names {path} and says '{told}'", bool(line) and f"{path} " in line and told in line, True)
    wire.expect(f"{what}: one line in the log, the detail's, no trace", lines == [f"Call {CODE[what]} refused: {line}."], True)


CODE = {}


def kept(folder):
    """What the database holds, its players' records and the ids of the requests served, or the folder's files where it has none."""
    database = os.path.join(folder, "players.db")
    if not os.path.isfile(database):
        return outside.hashes(folder)
    connection = sqlite3.connect(database)
    try:
        return {"players": connection.execute("SELECT id, state FROM players ORDER BY id").fetchall(),
                "served": connection.execute("SELECT id FROM served_requests ORDER BY id").fetchall()}
    finally:
        connection.close()


def on_a_call(command, signing_text, scratch):
    print("A separate server whose data folder is broken under a call:")
    cases = [
        ("a folder where players.db goes", "players.db", "is a folder, not a file"),
        ("an immutable log", "players.db-wal", "is not permitted to change the file"),
    ]
    for what, name, told in cases:
        folder = os.path.join(scratch, "call-" + uuid.uuid4().hex[:8])
        is_newcomer = what.startswith("a folder")
        server = outside.Server(command, folder, signing_text)
        if is_newcomer:
            # Made once the server has started, with nobody kept yet; at the start the server would refuse to start on it.
            os.makedirs(os.path.join(folder, "players.db"))
        player = wire.Player(server.address, signing_text, "loopback-" + str(uuid.uuid4()))
        if not is_newcomer:
            # A second call, so that the database's log is there beside it.
            player.log_in()
            wire.expect(f"{what}: a first call", player.call(PLAYER_INFO, wire.text_field(1, "Kim"))[0], 200)
            # The server holds its database alone while it runs, so it is looked at with the server stopped a moment.
            server.stop()
            before = kept(folder)
            server = outside.Server(command, folder, signing_text)
            player.port = int(server.address.rsplit(":", 1)[1])
            wire.expect(f"{what}: a call once started again", player.call(PLAYER_INFO, wire.text_field(1, "Kim"))[0], 200)
        else:
            before = kept(folder)

        if what == "an immutable log":
            chattr("+i", os.path.join(folder, name))
        try:
            CODE[what] = wire.LOGIN if is_newcomer else PLAYER_INFO
            if is_newcomer:
                status, answer, _ = player.call(
                    wire.LOGIN, wire.text_field(2, player.device) + wire.text_field(3, wire.text_field(3, "1.0.0")), session="")
            else:
                status, answer, _ = player.call(PLAYER_INFO, wire.text_field(1, "Sam"))
        finally:
            if what == "an immutable log":
                chattr("-i", os.path.join(folder, name))
        refused_in_one_line(what, status, answer, server.stop(), os.path.join(folder, name), told)
        after = kept(folder)
        if not is_newcomer:
            # The call made once the server had started again is served, and its id kept; the refused one keeps nothing.
            before, after = before["players"], after["players"]
        outside.unchanged(f"{what}: what the data folder keeps", {"kept": str(before)}, {"kept": str(after)})


def at_start(command, signing_text, scratch):
    print("A separate server started on a data folder that it cannot use:")
    for what, told in [("a file where the data folder goes", "is not a folder"),
                       ("an immutable players.db", "is not permitted to change the file"),
                       ("another program holding the database", "is held by another program")]:
        folder = os.path.join(scratch, "start-" + uuid.uuid4().hex[:8])
        if what.startswith("a file"):
            open(folder, "w").close()
            path = folder
        else:
            server = outside.Server(command, folder, signing_text)
            outside.new_player(server.address, signing_text)
            server.stop()
            path = os.path.join(folder, "players.db")
            if not what.startswith("another"):
                chattr("+i", path)
        before = outside.hashes(folder) if os.path.isdir(folder) else {}
        # Taken after the look at the folder: closing any file of the database would let go of the lock that this process holds.
        holder = None
        if what.startswith("another"):
            holder = sqlite3.connect(path, isolation_level=None)
            holder.execute("BEGIN EXCLUSIVE")
        environment = dict(os.environ, VANTOR_SIGNING_TEXT=signing_text)
        run = subprocess.run(command + ["--urls", f"http://127.0.0.1:{outside.free_port()}", "--data", folder],
                             env=environment, capture_output=True, text=True, timeout=60)
        if what.startswith("another"):
            holder.close()
        elif not what.startswith("a file"):
            chattr("-i", path)
        lines = [line for line in run.stderr.splitlines() if line.strip()]
        print(f"  {what}: exit {run.returncode}, saying {lines}")
        wire.expect(f"{what}: the server does not start", run.returncode, 1)
        wire.expect(f"{what}: in one line naming {path} and '{told}'", len(lines) == 1 and f"{path} " in lines[0] and told in lines[0], True)
        if before:
            outside.unchanged(f"{what}: the data folder", before, outside.hashes(folder))


def moved_record(command, signing_text, scratch):
    print("A separate server holding a whole, sealed record in another player's row:")
    folder = os.path.join(scratch, "moved")
    server = outside.Server(command, folder, signing_text)
    player, other = (outside.new_player(server.address, signing_text) for _ in range(2))
    server.stop()
    database = os.path.join(folder, "players.db")
    outside.set_stored_state(database, player, outside.stored_state(database, other))
    before = outside.stored_state(database, player)
    server = outside.Server(command, folder, signing_text)
    for caller in (player, other):
        caller.host, caller.port = "127.0.0.1", int(server.address.rsplit(":", 1)[1])
    wire.expect("the player's login", outside.login_status(player), DAMAGED)
    wire.expect("the other player's login", outside.login_status(other), 200)
    outside.damage_lines(server.stop(), f"holds the record of player {other.player}")
    wire.expect("the player's row, unchanged", outside.stored_state(database, player) == before, True)


def run_game(game, profile):
    """The game as a player starts it: with no signing text in the environment, so that it makes the profile's own."""
    environment = {name: value for name, value in os.environ.items() if name != "VANTOR_SIGNING_TEXT"}
    return subprocess.Popen(game + ["--profile", profile], stdout=subprocess.DEVNULL, stderr=subprocess.PIPE, text=True,
                            start_new_session=True, env=environment)


def play_until_loaded(game, profile):
    run = run_game(game, profile)
    deadline = time.time() + GAME_PATIENCE
    while not os.path.exists(os.path.join(profile, "save_bp_data.kvd")) and time.time() < deadline and run.poll() is None:
        time.sleep(0.5)
    time.sleep(2)
    run.send_signal(signal.SIGTERM)
    run.communicate(timeout=GAME_PATIENCE)


def game_says(game, profile, what, told, hold=None):
    """Runs the game on the profile and expects it to end in one line; `hold` takes the database for the run, once the profile's
    files have been read, since closing any of them would let go of the lock."""
    before = outside.hashes(profile)
    release = hold() if hold else None
    started = time.time()
    run = run_game(game, profile)
    try:
        _, errors = run.communicate(timeout=GAME_PATIENCE)
    except subprocess.TimeoutExpired:
        run.kill()
        _, errors = run.communicate()
    finally:
        if release:
            release()
    lines = [line for line in errors.splitlines() if line.strip()]
    print(f"  {what}: ended with {run.returncode} after {time.time() - started:.1f} s, saying {lines}")
    wire.expect(f"{what}: the game ends", run.returncode, 1)
    wire.expect(f"{what}: in one line that says {told!r}", len(lines) == 1 and all(part in lines[0] for part in told), True)
    outside.unchanged(f"{what}: the profile's {len(before)} files", before, outside.hashes(profile))


def modes(profile):
    found = {".": stat.S_IMODE(os.stat(profile).st_mode)}
    for root, folders, files in os.walk(profile):
        for name in folders + files:
            path = os.path.join(root, name)
            found[os.path.relpath(path, profile)] = stat.S_IMODE(os.lstat(path).st_mode)
    return found


def owners_alone(what, profile):
    found = modes(profile)
    print(f"  {what}: " + ", ".join(f"{name} {mode:o}" for name, mode in sorted(found.items())))
    open_ones = [name for name, mode in found.items() if mode & 0o077]
    wire.expect(f"{what}: entries that others may read", ", ".join(open_ones) or "none", "none")


def readable_by_another(profile, user):
    """Which of the files that it takes to log in the other user can read."""
    found = {}
    for name in ("signing_text", "device_id", "preferences.json", os.path.join("server", "players.db")):
        read = subprocess.run(["runuser", "-u", user, "--", "cat", os.path.join(profile, name)], stdout=subprocess.DEVNULL,
                              stderr=subprocess.PIPE, text=True)
        print(f"    {user} reads {name}: exit {read.returncode} {read.stderr.strip()}")
        found[name] = read.returncode == 0
    return found


def another_user(profile, address, scratch):
    """Another user of the machine can read neither the signing text nor the device id, and so cannot sign a login."""
    try:
        pwd.getpwnam(OTHER_USER)
    except KeyError:
        subprocess.run(["useradd", "--no-create-home", "--shell", "/usr/sbin/nologin", OTHER_USER], check=True)
    readable = readable_by_another(profile, OTHER_USER)
    wire.expect(f"files that {OTHER_USER} can read", ", ".join(name for name, can in readable.items() if can) or "none", "none")
    tools = os.path.join(scratch, "tools")
    os.makedirs(tools, exist_ok=True)
    shutil.copy(os.path.join(os.path.dirname(os.path.abspath(__file__)), "replay_check.py"), tools)
    os.chmod(tools, 0o755)
    attempt = (
        "import os, sys; sys.dont_write_bytecode = True; sys.path.insert(0, sys.argv[1]); import replay_check as w\n"
        "def text(path):\n"
        "    try:\n        return open(path).read()\n"
        "    except OSError as refusal:\n        print('cannot read', path, refusal.strerror); return 'guess'\n"
        "p = w.Player(sys.argv[2], text(sys.argv[3] + '/signing_text'), text(sys.argv[3] + '/device_id'))\n"
        "print(p.call(w.LOGIN, w.text_field(2, p.device) + w.text_field(3, w.text_field(3, '1.0.0')), session='')[0])\n")
    login = subprocess.run(["runuser", "-u", OTHER_USER, "--", "/usr/bin/python3", "-c", attempt, tools, address, profile],
                           capture_output=True, text=True)
    lines = login.stdout.strip().splitlines()
    print(f"    {OTHER_USER} logs in with what it could read: {lines} {login.stderr.strip()}")
    # The socket file is the player's alone, so the other user cannot even connect.
    refused = "Permission denied" in login.stderr or (lines and lines[-1] == "401")
    wire.expect(f"{OTHER_USER}'s login refused", refused, True)


def real_game(game, command, scratch):
    print("The real game:")
    profile = os.path.join(scratch, "profile")
    play_until_loaded(game, profile)
    owners_alone("after a first start", profile)

    older = shutil.copytree(profile, os.path.join(scratch, "older"), copy_function=shutil.copy2)
    # What the game made, as an earlier version left it; the profile folder is this check's own, and others may not enter it.
    for name, mode in modes(older).items():
        if name == ".":
            continue
        path = os.path.join(older, name)
        os.chmod(path, mode | (0o055 if os.path.isdir(path) else 0o044))
    os.remove(os.path.join(older, "save_bp_data.kvd"))
    # The folders above the profile let anyone through, so that its own modes are all that keeps another user out.
    os.chmod(scratch, 0o755)
    print("  an older profile, as an earlier version left it, before the game starts on it:")
    try:
        pwd.getpwnam(OTHER_USER)
    except KeyError:
        subprocess.run(["useradd", "--no-create-home", "--shell", "/usr/sbin/nologin", OTHER_USER], check=True)
    wire.expect(f"{OTHER_USER} could read the older profile's signing text", readable_by_another(older, OTHER_USER)["signing_text"], True)
    play_until_loaded(game, older)
    owners_alone("after a start on an older profile", older)

    running = run_game(game, older)
    try:
        deadline = time.time() + GAME_PATIENCE
        socket_file = os.path.join(older, "server", "game.sock")
        while not os.path.exists(socket_file) and time.time() < deadline:
            time.sleep(0.5)
        listening = subprocess.run(["ss", "-ltnpH"], capture_output=True, text=True).stdout
        ports = [line.split()[3] for line in listening.splitlines() if f"pid={running.pid}," in line]
        wire.expect("loopback ports on which the running game listens", ports, [])
        print(f"  the running game's server listens on {socket_file}; another user tries to log in as the player:")
        another_user(older, "unix:" + socket_file, scratch)
    finally:
        running.send_signal(signal.SIGTERM)
        running.communicate(timeout=GAME_PATIENCE)

    cases = [
        ("players.db a folder", lambda copy: (os.remove(os.path.join(copy, "server", "players.db")),
                                             os.makedirs(os.path.join(copy, "server", "players.db"))),
         ["could not start", "players.db is a folder, not a file"]),
        ("the data folder a file", lambda copy: (shutil.rmtree(os.path.join(copy, "server")),
                                                 open(os.path.join(copy, "server"), "w").close()),
         ["could not start", "server is not a folder"]),
        ("players.db immutable", lambda copy: chattr("+i", os.path.join(copy, "server", "players.db")),
         ["could not start", "players.db ", "is not permitted to change the file"]),
        ("another player's record in the player's row", moved_in_profile(command), ["is damaged: the game's server cannot read it"]),
    ]
    with open(os.path.join(profile, "preferences.json")) as file:
        player = json.load(file)["PlayerId"]
    cases[-1][2].append(f"The saved career of player {player} is damaged")
    for what, damage, told in cases:
        copy = shutil.copytree(profile, os.path.join(scratch, "profile-" + uuid.uuid4().hex[:8]), copy_function=shutil.copy2)
        damage(copy)
        try:
            game_says(game, copy, what, told)
        finally:
            if what == "players.db immutable":
                chattr("-i", os.path.join(copy, "server", "players.db"))

    copy = shutil.copytree(profile, os.path.join(scratch, "profile-held"), copy_function=shutil.copy2)

    def hold():
        holder = sqlite3.connect(os.path.join(copy, "server", "players.db"), isolation_level=None)
        holder.execute("BEGIN EXCLUSIVE")
        return holder.close

    game_says(game, copy, "another program holding players.db", ["could not start", "players.db ", "is held by another program"], hold)


def moved_in_profile(command):
    """Makes a second player beside the profile's, with a server of the checker's own on the profile's signing text, and puts that
    player's whole record into the profile's player's row."""
    def move(copy):
        folder = os.path.join(copy, "server")
        with open(os.path.join(copy, "signing_text")) as file:
            signing_text = file.read()
        server = outside.Server(command, folder, signing_text)
        other = outside.new_player(server.address, signing_text)
        server.stop()
        # One connection, closed at the end, so that SQLite takes its log back into the file and leaves nothing beside it.
        connection = sqlite3.connect(os.path.join(folder, "players.db"))
        try:
            with connection:
                connection.execute("UPDATE players SET state = (SELECT state FROM players WHERE id = ?) WHERE id <> ?",
                                   (int(other.player), int(other.player)))
        finally:
            connection.close()
    return move


def main():
    parser = argparse.ArgumentParser(description=__doc__.split("\n\n")[0])
    parser.add_argument("--game", help="the command that starts the game, such as ./play.sh")
    parser.add_argument("server", nargs="+", help="the command that starts a server")
    options = parser.parse_args()
    signing_text = os.environ.get("VANTOR_SIGNING_TEXT")
    if not signing_text:
        sys.exit("Set VANTOR_SIGNING_TEXT to the text that the server is to sign with.")
    if os.geteuid() != 0:
        sys.exit("Run as root: the checks make immutable files and another user.")
    with tempfile.TemporaryDirectory(prefix="vantor-storage-") as scratch:
        on_a_call(options.server, signing_text, scratch)
        at_start(options.server, signing_text, scratch)
        moved_record(options.server, signing_text, scratch)
        if options.game:
            real_game(options.game.split(), options.server, scratch)
    print("failures: " + (", ".join(wire.failures) if wire.failures else "none"))
    sys.exit(1 if wire.failures else 0)


if __name__ == "__main__":
    main()
