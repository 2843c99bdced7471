# Counting of results, for the scripts of this folder. One that another has started adds to that one's count.
# The script sets $scratch first.

if [ -z "${ORVANTA_TALLY:-}" ]; then
  export ORVANTA_TALLY=$scratch/tally
  owns_tally=1
  : >"$ORVANTA_TALLY"
fi

# record PASSED FAILED
record() { echo "$1 $2" >>"$ORVANTA_TALLY"; }

# require NAME COMMAND...: a step that counts only when it fails.
require() {
  "${@:2}" && { echo "ok      $1"; return; }
  echo "FAILED  $1"
  record 0 1
  return 1
}

# check NAME COMMAND...: one test.
check() { require "$@" && record 1 0; }

summarize() {
  [ -z "${owns_tally:-}" ] ||
    awk '{ passed += $1; failed += $2 } END { printf "%d passed, %d failed\n", passed, failed; exit failed > 0 }' "$ORVANTA_TALLY"
}
