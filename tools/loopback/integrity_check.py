#!/usr/bin/env python3
"""Checks from outside that the game server refuses a damaged database or record as damaged and writes nothing into it, and that it
does not store fields that its schemas do not have; and, given the game's own command, that the game ends in one line on a damaged
database and leaves its profile as it was.

It shares nothing with the game: the wire is that of replay_check.py beside it, the database is read and damaged with Python's own
sqlite3, and the server and the game are programs that it starts and stops. Build first, then run for instance

    VANTOR_SIGNING_TEXT=abc1234 tools/loopback/integrity_check.py --game ./play.sh -- \\
        dotnet artifacts/bin/QuorVale.Server/release/QuorVale.Server.dll

where everything after `--` starts a server (the checker adds `--urls` with a loopback address and `--data`). The game needs a
display. Each server runs in a folder of its own under a fresh temporary folder; the checker prints what it did and saw, and exits 1
if anything was not as it should be.
"""

import argparse
import hashlib
import contextlib
import os
import shutil
import signal
import socket
import sqlite3
import subprocess
import sys
import tempfile
import time
import uuid

import replay_check as wire

BATTLE_START, BATTLE_END, CLIENT_DATA_UPDATE = "102001", "102002", "107002"
INBOX_LIST, INBOX_COLLECT = "006001", "006003"
WELCOME_GIFT = "welcome_gift"

# A stored record: a zero byte, the format's version, the SHA-256 of the serialised state, then the state (docs/server.md).
SEAL_LENGTH = 2 + 32

# The players table's first page: where each header field that is damaged lies, on a leaf page of a table.
PAGE_FLIPS = [("page type", 0), ("cell count", 4), ("first cell pointer", 9), ("content start", 6)]
LEAF_TABLE_PAGE = 0x0D

SERVER_PATIENCE, GAME_PATIENCE = 60, 300


def free_port():
    with socket.socket() as probe:
        probe.bind(("127.0.0.1", 0))
        return probe.getsockname()[1]


class Server:
    """A server of its own over one data folder, started and stopped with a signal as an operator would."""

    def __init__(self, command, folder, signing_text):
        self.folder = folder
        self.address = f"http://127.0.0.1:{free_port()}"
        environment = dict(os.environ, VANTOR_SIGNING_TEXT=signing_text)
        self.process = subprocess.Popen(
            command + ["--urls", self.address, "--data", folder],
            env=environment, stdout=subprocess.PIPE, stderr=subprocess.PIPE, text=True, start_new_session=True)
        line = self.process.stdout.readline()
        if not line.startswith("Listening on"):
            self.process.kill()
            raise RuntimeError(f"the server did not start: {line!r} {self.process.stderr.read()!r}")

    def stop(self):
        """Returns the lines that the server wrote to its error output."""
        self.process.send_signal(signal.SIGTERM)
        _, errors = self.process.communicate(timeout=SERVER_PATIENCE)
        return [line for line in errors.splitlines() if line.strip()]


def login_status(player):
    """A login's status, without giving up when it is refused."""
    body = wire.text_field(1, player.player) + wire.text_field(2, player.device) + wire.text_field(3, wire.text_field(3, "1.0.0"))
    return player.call(wire.LOGIN, body, session="")[0]


def new_player(address, signing_text):
    player = wire.Player(address, signing_text, "loopback-" + str(uuid.uuid4()))
    player.log_in()
    return player


def hashes(folder):
    found = {}
    for root, _, files in os.walk(folder):
        for name in files:
            path = os.path.join(root, name)
            with open(path, "rb") as file:
                found[os.path.relpath(path, folder)] = hashlib.sha256(file.read()).hexdigest()[:16]
    return found


def read_only(database):
    # Immutable: it creates no files beside the database, so that the folder is the same before and after.
    return sqlite3.connect(f"file:{database}?immutable=1", uri=True)


def flip(database, offset):
    """Flips the lowest bit of one byte of the header of the players table's first page."""
    with read_only(database) as connection:
        root = connection.execute("SELECT rootpage FROM sqlite_schema WHERE name = 'players'").fetchone()[0]
        size = connection.execute("PRAGMA page_size").fetchone()[0]
    header = (root - 1) * size + (100 if root == 1 else 0)
    with open(database, "r+b") as file:
        file.seek(header)
        if file.read(1)[0] != LEAF_TABLE_PAGE:
            raise RuntimeError("the players table's first page is not a leaf: make fewer players")
        file.seek(header + offset)
        value = file.read(1)[0]
        file.seek(header + offset)
        file.write(bytes([value ^ 1]))
        return root, value, value ^ 1


def stored_state(database, player):
    # Closed at once: the server holds the file alone, and starts on it only once nothing else has it open.
    with contextlib.closing(sqlite3.connect(database)) as connection:
        return connection.execute("SELECT state FROM players WHERE id = ?", (int(player.player),)).fetchone()[0]


def set_stored_state(database, player, value):
    connection = sqlite3.connect(database)
    with connection:
        connection.execute("UPDATE players SET state = ? WHERE id = ?", (value, int(player.player)))
    connection.close()


def unchanged(what, before, after):
    changed = sorted(name for name in before.keys() | after.keys() if before.get(name) != after.get(name))
    wire.expect(f"{what}, by hash: changed, made or gone", ", ".join(changed) or "none", "none")


def damage_lines(lines, what):
    print(f"  server's error output: {lines}")
    wire.expect(f"one line, naming {what}", len(lines) == 1 and what in lines[0], True)


def flipped_pages(command, signing_text, scratch):
    print("One byte of the players table's first page flipped while the server was stopped:")
    template = os.path.join(scratch, "template")
    server = Server(command, template, signing_text)
    player = new_player(server.address, signing_text)
    player.record()
    server.stop()
    for name, offset in PAGE_FLIPS:
        folder = shutil.copytree(template, os.path.join(scratch, name.replace(" ", "-")))
        database = os.path.join(folder, "players.db")
        page, was, now = flip(database, offset)
        print(f" {name}: page {page}, byte {offset} of its header, {was:#04x} to {now:#04x}")
        before = hashes(folder)
        server = Server(command, folder, signing_text)
        player.host, player.port = "127.0.0.1", int(server.address.rsplit(":", 1)[1])
        newcomer = wire.Player(server.address, signing_text, "loopback-" + str(uuid.uuid4()))
        wire.expect("the player's login", login_status(player), 422)
        wire.expect("a new player's login", login_status(newcomer), 422)
        wire.expect("a call with the token of before", player.call(wire.INIT)[0], 422)
        damage_lines(server.stop(), database)
        unchanged(f"the data folder's {len(before)} files", before, hashes(folder))


def other_types(command, signing_text, scratch):
    print("A record stored as TEXT or as INTEGER in place of bytes:")
    for kind, value in [("TEXT", "CAST(state AS TEXT)"), ("INTEGER", "12345")]:
        folder = os.path.join(scratch, "as-" + kind.lower())
        server = Server(command, folder, signing_text)
        player, other = new_player(server.address, signing_text), new_player(server.address, signing_text)
        player.record()
        server.stop()
        connection = sqlite3.connect(os.path.join(folder, "players.db"))
        with connection:
            connection.execute(f"UPDATE players SET state = {value} WHERE id = ?", (int(player.player),))
        connection.close()
        server = Server(command, folder, signing_text)
        for caller in (player, other):
            caller.host, caller.port = "127.0.0.1", int(server.address.rsplit(":", 1)[1])
        wire.expect(f"{kind}: the player's login", login_status(player), 422)
        wire.expect(f"{kind}: another player's call", other.call(wire.INIT)[0], 200)
        damage_lines(server.stop(), f"player {player.player}")


def unknown_field(command, signing_text, scratch):
    print("A battle end that carries a 60 KB field that no schema has:")
    folder = os.path.join(scratch, "unknown-field")
    server = Server(command, folder, signing_text)
    player = new_player(server.address, signing_text)
    database = os.path.join(folder, "players.db")
    wire.expect("battle start", player.call(BATTLE_START, wire.text_field(1, "Tour_1") + wire.int_field(2, 1))[0], 200)
    # The server holds its database alone while it runs, so the record is read with it stopped.
    server.stop()
    before = len(stored_state(database, player))
    server = Server(command, folder, signing_text)
    player.port = int(server.address.rsplit(":", 1)[1])
    end = wire.int_field(1, 1) + wire.text_field(2, "Tour_1") + wire.int_field(3, 1)
    stray = wire.text_field(999, os.urandom(60_000))
    status = player.call(BATTLE_END, end + stray)[0]
    server.stop()
    after = len(stored_state(database, player))
    print(f"  request {len(end + stray)} bytes; stored record {before} bytes before, {after} after")
    wire.expect("battle end", status, 200)
    wire.expect("the stored record grows by less than a kilobyte", after - before < 1024, True)


def cut_record(command, signing_text, scratch):
    print("A record cut on a field boundary, after the welcome gift was collected:")
    folder = os.path.join(scratch, "cut")
    server = Server(command, folder, signing_text)
    player, other = new_player(server.address, signing_text), new_player(server.address, signing_text)
    finished = wire.text_field(1, wire.text_field(1, "FTUE") + wire.text_field(2, wire.text_field(
        1, wire.text_field(1, "KEY_KEY_FINISH_ALL_TASK") + wire.text_field(2, "True"))))
    wire.expect("tutorial over", player.call(CLIENT_DATA_UPDATE, wire.text_field(1, finished))[0], 200)
    gems = player.gems_and_purses()[0]
    wire.expect("inbox list", player.call(INBOX_LIST)[0], 200)
    wire.expect("gift collected", player.call(INBOX_COLLECT, wire.text_field(1, WELCOME_GIFT))[0], 200)
    print(f"  gems {gems} before the gift, {player.gems_and_purses()[0]} after")
    server.stop()

    database = os.path.join(folder, "players.db")
    stored = stored_state(database, player)
    sealed = stored[:1] == b"\0"
    start = SEAL_LENGTH if sealed else 0
    number, value = wire.fields(stored[start:])[0]
    length_of_first = len(wire.text_field(number, value))
    set_stored_state(database, player, stored[:start + length_of_first])
    print(f"  stored {len(stored)} bytes ({'sealed' if sealed else 'not sealed'}); cut to {start + length_of_first}, "
          f"after field {number}, of {len(wire.fields(stored[start:]))} fields")

    server = Server(command, folder, signing_text)
    for caller in (player, other):
        caller.host, caller.port = "127.0.0.1", int(server.address.rsplit(":", 1)[1])
    wire.expect("the player's login", login_status(player), 422)
    wire.expect("another player's call", other.call(wire.INIT)[0], 200)
    damage_lines(server.stop(), f"player {player.player}")


def run_game(game, profile):
    return subprocess.Popen(game + ["--profile", profile], stdout=subprocess.DEVNULL, stderr=subprocess.PIPE, text=True,
                            start_new_session=True)


def real_game(game, scratch):
    print("The real game, on a profile whose players table's first page has one byte flipped:")
    profile = os.path.join(scratch, "profile")
    first = run_game(game, profile)
    deadline = time.time() + GAME_PATIENCE
    loaded = os.path.join(profile, "save_bp_data.kvd")
    while not os.path.exists(loaded) and time.time() < deadline and first.poll() is None:
        time.sleep(0.5)
    time.sleep(2)
    first.send_signal(signal.SIGTERM)
    first.communicate(timeout=GAME_PATIENCE)
    if not os.path.exists(os.path.join(profile, "server", "players.db")):
        wire.expect("the game made a player", False, True)
        return

    for name, offset in PAGE_FLIPS:
        copy = shutil.copytree(profile, os.path.join(scratch, "profile-" + name.replace(" ", "-")), copy_function=shutil.copy2)
        flip(os.path.join(copy, "server", "players.db"), offset)
        before = hashes(copy)
        started = time.time()
        game_run = run_game(game, copy)
        try:
            _, errors = game_run.communicate(timeout=GAME_PATIENCE)
        except subprocess.TimeoutExpired:
            game_run.kill()
            _, errors = game_run.communicate()
        lines = [line for line in errors.splitlines() if line.strip()]
        print(f" {name}: ended with {game_run.returncode} after {time.time() - started:.1f} s, saying {lines}")
        wire.expect(f"{name}: the game ends", game_run.returncode, 1)
        wire.expect(f"{name}: in one line that its career is damaged", len(lines) == 1 and "is damaged" in lines[0], True)
        unchanged(f"{name}: the profile's {len(before)} files ({', '.join(sorted(before))})", before, hashes(copy))


def main():
    parser = argparse.ArgumentParser(description=__doc__.split("\n\n")[0])
    parser.add_argument("--game", help="the command that starts the game, such as ./play.sh")
    parser.add_argument("server", nargs="+", help="the command that starts a server")
    options = parser.parse_args()
    signing_text = os.environ.get("VANTOR_SIGNING_TEXT")
    if not signing_text:
        sys.exit("Set VANTOR_SIGNING_TEXT to the text that the server is to sign with.")
    with tempfile.TemporaryDirectory(prefix="vantor-integrity-") as scratch:
        flipped_pages(options.server, signing_text, scratch)
        other_types(options.server, signing_text, scratch)
        unknown_field(options.server, signing_text, scratch)
        cut_record(options.server, signing_text, scratch)
        if options.game:
            real_game(options.game.split(), scratch)
    print("failures: " + (", ".join(wire.failures) if wire.failures else "none"))
    sys.exit(1 if wire.failures else 0)


if __name__ == "__main__":
    main()
