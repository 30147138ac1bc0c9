// Preloaded into a game by FreedFenceJourneys: a thread of the drawing device whose name begins with
// SLOW_WAKE_UP_THREADS pauses for SLOW_WAKE_UP_MICROSECONDS before it wakes the waiters of a condition, and a
// condition destroyed while such a thread is still waking its waiters ends the process with a report. A device that
// marks its fence passed and only then wakes the fence's waiters gives a drawing thread that finds the fence passed
// the whole pause to let it go; if that was the fence's last holder, the device destroys and frees it under the
// thread that is still to wake its waiters, whose wake-up then writes into freed memory. The pause widens that moment
// from a few instructions to milliseconds, and the report says so where it happens rather than at a later free.
#define _GNU_SOURCE
#include <dlfcn.h>
#include <pthread.h>
#include <stdatomic.h>
#include <stdio.h>
#include <stdlib.h>
#include <string.h>
#include <sys/prctl.h>
#include <time.h>

#define SLOTS 64
#define NAME_LENGTH 16

// The conditions that a paused thread is waking, and that thread's name.
static _Atomic(pthread_cond_t *) waking[SLOTS];
static char waker[SLOTS][NAME_LENGTH];
static atomic_long paused;

static int (*real_broadcast)(pthread_cond_t *);
static int (*real_destroy)(pthread_cond_t *);
static const char *prefix;
static struct timespec pause_length;

__attribute__((constructor)) static void begin(void) {
  real_broadcast = dlvsym(RTLD_NEXT, "pthread_cond_broadcast", "GLIBC_2.3.2");
  real_destroy = dlvsym(RTLD_NEXT, "pthread_cond_destroy", "GLIBC_2.3.2");
  if (!real_broadcast || !real_destroy) {
    fprintf(stderr, "The slow wake-ups found no condition calls to wrap.\n");
    abort();
  }
  prefix = getenv("SLOW_WAKE_UP_THREADS");
  const char *microseconds = getenv("SLOW_WAKE_UP_MICROSECONDS");
  long length = microseconds ? atol(microseconds) : 2000;
  pause_length.tv_sec = length / 1000000;
  pause_length.tv_nsec = length % 1000000 * 1000;
}

static int is_the_devices(char name[NAME_LENGTH]) {
  if (!prefix || !*prefix)
    return 0;
  prctl(PR_GET_NAME, name);
  // A thread that the device starts names itself before it ever wakes anyone.
  return strncmp(name, prefix, strlen(prefix)) == 0;
}

// How many wake-ups were paused, read by the journey to know that the pause took place at all.
long slow_wake_ups_paused(void) { return atomic_load(&paused); }

int pthread_cond_broadcast(pthread_cond_t *condition) {
  char name[NAME_LENGTH] = {0};
  if (!is_the_devices(name))
    return real_broadcast(condition);
  int slot = -1;
  for (int i = 0; i < SLOTS && slot < 0; i++) {
    pthread_cond_t *none = NULL;
    if (atomic_compare_exchange_strong(&waking[i], &none, condition))
      slot = i;
  }
  if (slot >= 0)
    memcpy(waker[slot], name, NAME_LENGTH);
  atomic_fetch_add(&paused, 1);
  nanosleep(&pause_length, NULL);
  int result = real_broadcast(condition);
  if (slot >= 0)
    atomic_store(&waking[slot], NULL);
  return result;
}

int pthread_cond_destroy(pthread_cond_t *condition) {
  for (int i = 0; i < SLOTS; i++)
    if (atomic_load(&waking[i]) == condition) {
      char name[NAME_LENGTH] = {0};
      prctl(PR_GET_NAME, name);
      fprintf(stderr,
              "A freed fence: the condition at %p was destroyed on the thread \"%s\" while the thread \"%s\" had "
              "still to wake its waiters, and would have written into it once it was freed.\n",
              (void *)condition, name, waker[i]);
      fflush(stderr);
      abort();
    }
  return real_destroy(condition);
}
