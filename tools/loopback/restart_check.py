#!/usr/bin/env python3
"""Checks from outside that the game server serves a purchase once when its very bytes come again just after a restart, serves a new
request from a clock that is behind it as soon as it has started, refuses the purchase's bytes once its clock has run ahead and been
set back, and serves a new request on it at once, keeps the ids it has served however far its clock runs ahead, and that a full disk refuses a call cleanly,
keeps nothing of it and lets it pass once there is room, a new player's first login included.

It shares nothing with the game; the wire and the signature come from replay_check.py beside it. Unlike that check it starts the
server itself, on a loopback port of its own, since it has to kill and start it; give the command that starts the server, to which it
adds --urls, --data and --allow-cheats (for the gems that the purchases cost), for instance

    VANTOR_SIGNING_TEXT=abc1234 tools/loopback/restart_check.py dotnet artifacts/bin/QuorVale.Server/release/QuorVale.Server.dll

The full disk is a small tmpfs that it mounts for the data folder, so that check needs the right to mount; the clock ahead is
libfaketime's (Debian's package `libfaketime`) under the server. Without either, that check is skipped and said so. It prints what
it sent and what came back, and exits 1 if anything was not as it should be.
"""

import contextlib
import os
import shutil
import socket
import sqlite3
import subprocess
import sys
import tempfile
import threading
import time
import uuid

# The checks leave nothing behind in the repository, not even the compiled module of their neighbour.
sys.dont_write_bytecode = True

from replay_check import INIT, LOGIN, PURCHASE, PURCHASE_BODY, Player, expect, failures, int_field, text_field  # noqa: E402

RESTARTS_IN_THE_SAME_SECOND = 4
MOST_RESTARTS = 40
PRICE = 25
DISK_KILOBYTES = 2048
REFUSED_ON_A_FULL_DISK = 3
STORAGE_FULL = 507
CHEAT = "c002001"
CLOCK_JUMP = 1000
CALLS_BEFORE_THE_JUMP = 10
ALREADY_SERVED = 409
FAKE_CLOCK = next((path for path in ("/usr/lib/x86_64-linux-gnu/faketime/libfaketime.so.1", "/usr/lib/faketime/libfaketime.so.1")
                   if os.path.exists(path)), None)
GEMS_FOR_THE_RESTARTS = PRICE * MOST_RESTARTS


class Server:
    """The server in a process of its own, on one port across restarts, with what it printed to its error stream."""

    def __init__(self, command, data, signing_text):
        self.command, self.data, self.signing_text = command, data, signing_text
        with socket.socket() as probe:
            probe.bind(("127.0.0.1", 0))
            self.port = probe.getsockname()[1]
        self.address = f"http://127.0.0.1:{self.port}"
        self.errors, self.process = [], None

    def start(self, clock_ahead=0):
        """Returns the time at which it said that it listens. With clock_ahead, its clock runs that many seconds ahead of ours."""
        environment = dict(os.environ, VANTOR_SIGNING_TEXT=self.signing_text)
        if clock_ahead:
            environment.update(LD_PRELOAD=FAKE_CLOCK, FAKETIME=f"{clock_ahead:+d}s", FAKETIME_DONT_FAKE_MONOTONIC="1")
        self.process = subprocess.Popen(
            self.command + ["--urls", self.address, "--data", self.data, "--allow-cheats"],
            stdout=subprocess.PIPE, stderr=subprocess.PIPE, text=True, env=environment)
        line = self.process.stdout.readline()
        listening = time.time()
        if not line.startswith("Listening on"):
            raise RuntimeError(f"the server did not start: {line.strip()} {self.process.stderr.read().strip()}")
        threading.Thread(target=self.collect_errors, args=(self.process,), daemon=True).start()
        return listening

    def collect_errors(self, process):
        for line in process.stderr:
            self.errors.append(line.rstrip("\n"))

    def kill(self):
        self.process.kill()
        self.process.wait()

    def stop(self):
        self.process.terminate()
        self.process.wait()


def replay_after_restart(command, signing_text):
    print(f"A purchase answered 200, the server killed and started again, and the same bytes sent again, until "
          f"{RESTARTS_IN_THE_SAME_SECOND} restarts have come within the purchase's second:")
    data = tempfile.mkdtemp(prefix="vantor-restart-")
    server = Server(command, data, signing_text)
    try:
        server.start()
        player = Player(server.address, signing_text, "loopback-" + str(uuid.uuid4()))
        player.log_in()
        granted = player.call(CHEAT, text_field(1, text_field(1, "GEM") + int_field(2, GEMS_FOR_THE_RESTARTS)))[0]
        expect(f"{GEMS_FOR_THE_RESTARTS} gems granted", granted, 200)
        start = player.gems_and_purses()
        served, in_the_same_second, replays = 0, 0, []
        while in_the_same_second < RESTARTS_IN_THE_SAME_SECOND and served < MOST_RESTARTS:
            # Just after a second begins, so that the restart has the rest of it.
            time.sleep(1 - time.time() % 1)
            headers = player.headers(PURCHASE_BODY)
            status = player.send(PURCHASE, PURCHASE_BODY, headers)[0]
            if status != 200:
                expect("purchase before the restart", status, 200)
                break
            served += 1
            server.kill()
            listening = server.start()
            again = player.send(PURCHASE, PURCHASE_BODY, headers)[0]
            is_same_second = int(listening) == int(headers["G-Time"])
            in_the_same_second += is_same_second
            replays.append(again)
            print(f"  G-Time {headers['G-Time']}, listening again at {listening:.3f}"
                  f"{' (the same second)' if is_same_second else ''}: the same bytes answered {again}")
        expect("restarts within the purchase's second", in_the_same_second >= RESTARTS_IN_THE_SAME_SECOND, True)
        expect("replays answered other than 409", [status for status in replays if status != 409], [])
        expect(f"gems and purses after {served} purchases", player.gems_and_purses(), (start[0] - PRICE * served, start[1] + served))
        server.kill()
        server.start()
        behind = str(int(time.time()) - 120)
        status = player.call(INIT, stamp=behind)[0]
        expect(f"a new request just after a restart from a clock 2 minutes behind (G-Time {behind})", status, 200)
    finally:
        server.stop()
        shutil.rmtree(data, ignore_errors=True)


def clock_back(command, signing_text):
    print(f"A purchase answered 200, a call served by the server started again on a clock {CLOCK_JUMP} s ahead, the clock set back, "
          f"and the purchase's bytes sent again; then a refused call first on a clock further ahead:")
    if FAKE_CLOCK is None:
        print("  skipped: libfaketime, which sets the server's clock ahead, is not installed")
        return
    data = tempfile.mkdtemp(prefix="vantor-clock-")
    server = Server(command, data, signing_text)
    try:
        server.start()
        player = Player(server.address, signing_text, "loopback-" + str(uuid.uuid4()))
        player.log_in()
        expect(f"{PRICE * 2} gems granted", player.call(CHEAT, text_field(1, text_field(1, "GEM") + int_field(2, PRICE * 2)))[0], 200)
        for _ in range(CALLS_BEFORE_THE_JUMP):
            player.call(INIT)
        start = player.gems_and_purses()
        headers = player.headers(PURCHASE_BODY)
        expect("the purchase", player.send(PURCHASE, PURCHASE_BODY, headers)[0], 200)
        server.stop()

        server.start(clock_ahead=CLOCK_JUMP)
        expect("a call served on the clock ahead", player.call(INIT, stamp=str(int(time.time()) + CLOCK_JUMP))[0], 200)
        server.stop()
        server.start()
        # The server has not run for two windows since the purchase, so it still holds its id, whatever its clock said meanwhile.
        expect("the purchase's bytes on the clock set back", player.send(PURCHASE, PURCHASE_BODY, headers)[0], ALREADY_SERVED)
        expect("a new request on the clock set back, at once", player.call(INIT)[0], 200)
        refusals = [line for line in server.errors if "refused" in line]
        expect("lines in the log about requests refused by their time", refusals, [])
        server.stop()
        served = served_ids(data)

        further = 2 * CLOCK_JUMP
        server.start(clock_ahead=further)
        ahead = str(int(time.time()) + further)
        no_such_package = text_field(1, "no such package") + int_field(2, 1)
        expect("a purchase of no package, the first call on a clock further ahead", player.call(PURCHASE, no_such_package, stamp=ahead)[0],
               400)
        expect("gems and purses on it (charged once)", player.gems_and_purses(stamp=ahead), (start[0] - PRICE, start[1] + 1))
        server.stop()
        swept = served_ids(data)
        print(f"  ids kept: {served} before the refused call, {swept} after it and one call served")
        # None has been held for two windows of the server's running, so none is forgotten, however far its clock has run.
        expect("ids kept (those before, and that of the call served after the refused one)", swept, served + 1)
    finally:
        server.stop()
        shutil.rmtree(data, ignore_errors=True)


def served_ids(data):
    # Closed before the server starts again, which holds the file alone.
    with contextlib.closing(sqlite3.connect(f"file:{os.path.join(data, 'players.db')}?mode=ro", uri=True)) as database:
        return database.execute("SELECT count(*) FROM served_requests").fetchone()[0]


def full_disk(command, signing_text):
    print(f"A purchase on a full disk of {DISK_KILOBYTES} KB, then tried again under the same call key once there is room:")
    folder = tempfile.mkdtemp(prefix="vantor-disk-")
    mounted = subprocess.run(["mount", "-t", "tmpfs", "-o", f"size={DISK_KILOBYTES}k", "tmpfs", folder], capture_output=True, text=True)
    if mounted.returncode != 0:
        print(f"  skipped: no disk could be mounted ({mounted.stderr.strip()})")
        os.rmdir(folder)
        return
    server = Server(command, os.path.join(folder, "data"), signing_text)
    filler = os.path.join(folder, "filler")
    try:
        server.start()
        player = Player(server.address, signing_text, "loopback-" + str(uuid.uuid4()))
        player.log_in()
        before = player.gems_and_purses()
        fill(filler)
        key = str(uuid.uuid4())
        statuses = [player.send(PURCHASE, PURCHASE_BODY, player.headers(PURCHASE_BODY, key=key))[0]
                    for _ in range(REFUSED_ON_A_FULL_DISK)]
        time.sleep(0.5)
        expect("statuses on the full disk", statuses, [STORAGE_FULL] * REFUSED_ON_A_FULL_DISK)
        print("  the server's error lines:" + "".join(f"\n    {line}" for line in server.errors))
        expect("error lines", len(server.errors), REFUSED_ON_A_FULL_DISK)
        expect("lines of a stack trace", [line for line in server.errors if line.lstrip().startswith("at ")], [])
        os.remove(filler)
        expect("gems and purses once there is room", player.gems_and_purses(), before)
        retries = [player.send(PURCHASE, PURCHASE_BODY, player.headers(PURCHASE_BODY, key=key))[0] for _ in range(2)]
        expect("the same call tried twice more", retries, [200, 200])
        expect("gems and purses (charged once)", player.gems_and_purses(), (before[0] - PRICE, before[1] + 1))
    finally:
        server.stop()
        subprocess.run(["umount", folder], check=False)
        os.rmdir(folder)


def first_login_on_a_full_disk(command, signing_text):
    print(f"A new player's first login on a full disk of {DISK_KILOBYTES} KB, then its very bytes once there is room:")
    folder = tempfile.mkdtemp(prefix="vantor-disk-")
    mounted = subprocess.run(["mount", "-t", "tmpfs", "-o", f"size={DISK_KILOBYTES}k", "tmpfs", folder], capture_output=True, text=True)
    if mounted.returncode != 0:
        print(f"  skipped: no disk could be mounted ({mounted.stderr.strip()})")
        os.rmdir(folder)
        return
    server = Server(command, os.path.join(folder, "data"), signing_text)
    filler = os.path.join(folder, "filler")
    try:
        fill(filler)
        server.start()
        player = Player(server.address, signing_text, "loopback-" + str(uuid.uuid4()))
        body = text_field(2, player.device) + text_field(3, text_field(3, "1.0.0"))
        headers = player.headers(body, session="")
        expect("the login on the full disk", player.send(LOGIN, body, headers)[0], STORAGE_FULL)
        os.remove(filler)
        expect("its very bytes once there is room", player.send(LOGIN, body, headers)[0], 200)
    finally:
        server.stop()
        subprocess.run(["umount", folder], check=False)
        os.rmdir(folder)


def fill(path):
    block = bytes(4096)
    with open(path, "ab", buffering=0) as filler:
        try:
            while True:
                filler.write(block)
        except OSError:
            pass


def main():
    if len(sys.argv) < 2 or not os.environ.get("VANTOR_SIGNING_TEXT"):
        sys.exit("usage: VANTOR_SIGNING_TEXT=TEXT restart_check.py COMMAND THAT STARTS THE SERVER...")
    command, signing_text = sys.argv[1:], os.environ["VANTOR_SIGNING_TEXT"]
    replay_after_restart(command, signing_text)
    clock_back(command, signing_text)
    full_disk(command, signing_text)
    first_login_on_a_full_disk(command, signing_text)
    print("failures: " + (", ".join(failures) if failures else "none"))
    sys.exit(1 if failures else 0)


if __name__ == "__main__":
    main()
